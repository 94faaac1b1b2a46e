/*
 * Start takes the renderer's material and the picture count, and Update writes the next texture
 * into that material whenever the regulator reports a period gone.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A flip-book: swaps the renderer's main texture every <see cref="rate"/> seconds of frame time.</summary>
public class FrameTextureAnimation : Behaviour
{
    public Texture?[] textures = [];
    public float rate = 0.03f;
    public int index;
    public int length;
    [NonCloned] public Material? materail;
    public Regulator timeRegulator = new(0.03f);

    protected override void Start()
    {
        materail = GetComponent<Renderer>()?.material;
        length = textures.Length;
        timeRegulator.setTimePeriod(rate);
    }

    protected override void Update()
    {
        if (!timeRegulator.isReady(Time.deltaTime) || length == 0) return;
        // Stepping comes before drawing: from index 0, three textures show as 1, 2, 0.
        index = (index + 1) % length;
        if (materail != null) materail.mainTexture = textures[index];
    }
}
