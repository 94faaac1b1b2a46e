namespace Engine;

/// <summary>How <see cref="GUI.DrawTexture(Rect, Texture, ScaleMode, bool, float)"/> fits a picture into its rectangle.</summary>
public enum ScaleMode
{
    /// <summary>Stretches the picture over the whole rectangle.</summary>
    StretchToFill = 0,
    /// <summary>Fills the rectangle, keeping the picture's aspect, cutting off what overhangs.</summary>
    ScaleAndCrop = 1,
    /// <summary>Shows the whole picture inside the rectangle, keeping its aspect.</summary>
    ScaleToFit = 2,
}
