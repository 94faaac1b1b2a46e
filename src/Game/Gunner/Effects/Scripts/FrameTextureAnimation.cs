using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A flip-book: swaps the renderer's main texture at a fixed rate.</summary>
public class FrameTextureAnimation : Behaviour
{
    public Texture?[] textures = [];
    public float rate = 0.03f;
    public int index;
    public int length;
    [NonCloned] public Material? materail;
    public Regulator timeRegulator = new(0.03f);
}
