namespace Quarrion.UI;

/// <summary>Undoes the uneven part of its parents' stretch on one axis, so a picture under a stretched parent keeps its aspect.</summary>
public sealed class ReAdapterScreen : Behaviour
{
    public bool isSnapWidth;
    public bool isSnapHeight = true;
    public Vector3 originScale;
    public bool initedOriginScale;

    protected override void Start()
    {
        initedOriginScale = false;
        Resize();
        UIScreen.onScreenResize += Resize;
    }

    protected override void OnDestroy() => UIScreen.onScreenResize -= Resize;

    public void Resize()
    {
        if (!initedOriginScale)
        {
            originScale = transform.localScale;
            initedOriginScale = true;
        }
        transform.localScale = originScale;
        var world = transform.lossyScale;
        float wx = world.X, wy = world.Y;
        if (wx < wy && isSnapHeight)
            transform.localScale = new Vector3(originScale.X, wx / wy * originScale.Y, originScale.Z);
        else if (wx > wy && isSnapWidth)
            transform.localScale = new Vector3(wy / wx * originScale.X, originScale.Y, originScale.Z);
    }
}
