namespace Engine;

/// <summary>
/// One animated target value (a transform's position, a component's colour, ...) of up to four numbers. During a
/// sample every playing state adds its weighted values; the blend is then written back in one go. Numbers that no
/// playing state animates keep whatever the target holds, so game code may move the others freely.
/// </summary>
internal abstract class AnimationBinding
{
    public readonly float[] sum = new float[4];
    public readonly float[] weight = new float[4];

    // Bookkeeping of the blend across layers, keyed by stamps so that nothing needs clearing between samples.
    public int frameStamp;
    public int layerStamp;
    public int layerDoneStamp;
    public float layerSum;
    public float remaining;

    public virtual void Begin()
    {
        System.Array.Clear(sum);
        System.Array.Clear(weight);
    }

    public abstract bool alive { get; }

    public abstract void Write();

    /// <summary>Puts the blended numbers into <paramref name="value"/>, leaving the ones nobody animated.</summary>
    protected void Blend(ref System.Numerics.Vector4 value)
    {
        if (weight[0] > 0f) value.X = sum[0] / weight[0];
        if (weight[1] > 0f) value.Y = sum[1] / weight[1];
        if (weight[2] > 0f) value.Z = sum[2] / weight[2];
        if (weight[3] > 0f) value.W = sum[3] / weight[3];
    }
}
