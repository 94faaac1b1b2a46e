using System;

namespace Engine;

/// <summary>
/// A picture held as 32-bit colours, row by row from the bottom row up (pixel (0, 0) is the lower left).
/// Pixel writes stay in memory until <see cref="Apply"/>; backends then upload the new pixels.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly int _width;
    private readonly int _height;
    private readonly Color32[] _pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        if (width < 1 || height < 1)
        {
            Debug.LogError($"Texture2D: size {width}x{height} is not allowed; made a 1x1 texture instead.");
            width = Math.Max(1, width);
            height = Math.Max(1, height);
        }
        _width = width;
        _height = height;
        this.format = format;
        mipmapCount = mipChain ? 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height))) : 1;
        _pixels = new Color32[width * height];
        updateCount = 1;
    }

    public override int width => _width;
    public override int height => _height;
    public TextureFormat format { get; }
    public int mipmapCount { get; }

    /// <summary>The pixels as last applied, for backends: bottom row first.</summary>
    public ReadOnlySpan<Color32> appliedPixels => _pixels;

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[y * _width + x] = color;
    }

    /// <summary>The colour at texture coordinates (u, v), blended between the four nearest pixels.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = u * _width - 0.5f;
        var fy = v * _height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        Color P(int x, int y) => _pixels[Index(x, y)];
        var bottom = Color.LerpUnclamped(P(x0, y0), P(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(P(x0, y0 + 1), P(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    public Color[] GetPixels()
    {
        var result = new Color[_pixels.Length];
        for (var i = 0; i < result.Length; i++) result[i] = _pixels[i];
        return result;
    }

    /// <summary>The block of <paramref name="blockWidth"/> x <paramref name="blockHeight"/> pixels from (x, y) up and right.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        if (!BlockInside(x, y, blockWidth, blockHeight, "GetPixels")) return [];
        var result = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
            for (var col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = _pixels[(y + row) * _width + x + col];
        return result;
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != _pixels.Length)
        {
            Debug.LogError($"SetPixels: {colors.Length} colours for a {_width}x{_height} texture; nothing changed.");
            return;
        }
        for (var i = 0; i < colors.Length; i++) _pixels[i] = colors[i];
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        if (!BlockInside(x, y, blockWidth, blockHeight, "SetPixels")) return;
        if (colors.Length < blockWidth * blockHeight)
        {
            Debug.LogError($"SetPixels: {colors.Length} colours for a {blockWidth}x{blockHeight} block; nothing changed.");
            return;
        }
        for (var row = 0; row < blockHeight; row++)
            for (var col = 0; col < blockWidth; col++)
                _pixels[(y + row) * _width + x + col] = colors[row * blockWidth + col];
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != _pixels.Length)
        {
            Debug.LogError($"SetPixels32: {colors.Length} colours for a {_width}x{_height} texture; nothing changed.");
            return;
        }
        Array.Copy(colors, _pixels, colors.Length);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color) => Array.Fill(_pixels, (Color32)color);

    /// <summary>Hands the written pixels to the backend.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false) => updateCount++;

    internal Color32[] pixelsForWriting => _pixels;

    // Reads clamp to the edge, the way sampling a clamped texture does.
    private int Index(int x, int y) => Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1);

    private bool BlockInside(int x, int y, int w, int h, string what)
    {
        if (x >= 0 && y >= 0 && w >= 0 && h >= 0 && x + w <= _width && y + h <= _height) return true;
        Debug.LogError($"{what}: block ({x}, {y}, {w}, {h}) lies outside the {_width}x{_height} texture.");
        return false;
    }
}
