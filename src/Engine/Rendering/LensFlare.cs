namespace Engine;

/// <summary>
/// A lens flare seen from a bright light: the engine keeps its strength and tint for the scripts that dim it; the
/// desktop backend does not draw flares yet.
/// </summary>
public sealed class LensFlare : Component
{
    public float brightness = 1f;
    public Color color = Color.white;
    public float fadeSpeed = 3f;
}
