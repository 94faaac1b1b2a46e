using System;
using System.Collections.Generic;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Glyph atlases of the engine's fonts, one per font and pixel size, rasterised from the font's TrueType data with
/// exactly the characters the font chose. Text is rasterised at the size it reaches the screen, so it stays sharp;
/// the least recently used atlases go once there are too many.
/// </summary>
internal sealed class RaylibFontCache
{
    private const int MaxAtlases = 48;
    private const int MinAtlasGlyphs = 96;

    internal sealed class Atlas
    {
        public Raylib_cs.Font font;
        public readonly Dictionary<int, int> glyphOf = new();
        public int pixelSize;
        public int fontVersion;
        public long lastUsed;
    }

    private readonly Dictionary<(Engine.Font font, int size), Atlas> _atlases = new();
    private long _clock;

    public unsafe Atlas? Get(Engine.Font font, int pixelSize)
    {
        _clock++;
        var key = (font, pixelSize);
        if (_atlases.TryGetValue(key, out var atlas) && atlas.fontVersion == font.updateCount)
        {
            atlas.lastUsed = _clock;
            return atlas;
        }
        if (atlas is not null)
        {
            RL.UnloadFont(atlas.font);
            _atlases.Remove(key);
        }
        if (_atlases.Count >= MaxAtlases) EvictOldest();

        // raylib sizes the atlas from the glyph count, which comes out too small for a handful of wide CJK glyphs;
        // unused private-use code points (never drawn) pad the estimate.
        var count = font.characters.Count;
        if (count == 0) return null;
        var codepoints = new int[Math.Max(count, MinAtlasGlyphs)];
        var n = 0;
        foreach (var c in font.characters) codepoints[n++] = c;
        for (var pad = 0xE000; n < codepoints.Length; pad++) codepoints[n++] = pad;
        var loaded = RL.LoadFontFromMemory(".ttf", font.data.ToArray(), pixelSize, codepoints, n);
        if (loaded.GlyphCount == 0 || loaded.Texture.Id == 0) return null;
        RL.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        atlas = new Atlas { font = loaded, pixelSize = pixelSize, fontVersion = font.updateCount, lastUsed = _clock };
        for (var i = 0; i < loaded.GlyphCount; i++) atlas.glyphOf[loaded.Glyphs[i].Value] = i;
        _atlases[key] = atlas;
        return atlas;
    }

    public void Clear()
    {
        foreach (var a in _atlases.Values) RL.UnloadFont(a.font);
        _atlases.Clear();
    }

    private void EvictOldest()
    {
        (Engine.Font, int) oldest = default;
        var best = long.MaxValue;
        foreach (var (k, a) in _atlases)
            if (a.lastUsed < best)
            {
                best = a.lastUsed;
                oldest = k;
            }
        if (_atlases.Remove(oldest, out var gone)) RL.UnloadFont(gone.font);
    }
}
