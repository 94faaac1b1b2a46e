namespace Engine;

public enum GuiDrawKind
{
    /// <summary>A textured (or, without a texture, solid) quad.</summary>
    Quad,
    /// <summary>A run of laid-out glyphs.</summary>
    Text,
}
