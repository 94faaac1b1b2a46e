namespace Engine;

/// <summary>A picture filling its <see cref="RectTransform"/> on a canvas, tinted by <see cref="color"/>.</summary>
public sealed class RawImage : Behaviour
{
    public Texture? texture;
    public Color color = Color.white;
    /// <summary>The part of the texture shown, origin at its lower left.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);
    public bool raycastTarget = true;

    public Texture? mainTexture => texture;
}
