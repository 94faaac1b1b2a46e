namespace Engine;

/// <summary>How a 2D item combines with what is under it.</summary>
public enum GuiBlend
{
    /// <summary>Blends by the item's alpha.</summary>
    Alpha,
    /// <summary>Covers what is under it, alpha ignored.</summary>
    Opaque,
}
