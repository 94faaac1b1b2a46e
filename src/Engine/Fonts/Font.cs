using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A TrueType font with a chosen set of characters. Layout measures with the file's own advances, so text takes
/// the same room headless and on the desktop; backends rasterise the chosen characters at the sizes drawn.
/// A character the font lacks comes from <see cref="fallback"/>, and one that neither has shows as '?'.
/// The bundled faces are bold, so every <see cref="FontStyle"/> draws in that face.
/// </summary>
public sealed class Font : Object
{
    /// <summary>Printable ASCII, Latin-1 and the punctuation game text uses.</summary>
    public static readonly int[] LatinCharacters = BuildLatin();

    private static Font? s_default;
    private static Font? s_cjk;

    private readonly byte[] _data;
    private readonly TrueTypeMetrics _metrics;
    private readonly SortedSet<int> _characters = new();

    private Font(string name, byte[] data, TrueTypeMetrics metrics, IEnumerable<int>? characters)
    {
        this.name = name;
        _data = data;
        _metrics = metrics;
        foreach (var c in characters ?? metrics.codepoints)
            if (metrics.HasGlyph(c)) _characters.Add(c);
    }

    /// <summary>The game's text face (bold sans-serif) with the Latin characters and the CJK fallback behind it.</summary>
    public static Font defaultFont => s_default ??= LoadBundled("DejaVuSans-Bold", LatinCharacters, cjkFallback);

    /// <summary>The few CJK characters the developer panels' labels use.</summary>
    public static Font cjkFallback => s_cjk ??= LoadBundled("DroidSansFallbackSubset", null, null);

    /// <summary>
    /// Makes a font from TrueType data with the given characters (all of the file's when null); null, with a logged
    /// reason, when the data is not a font that can be read.
    /// </summary>
    public static Font? Load(string name, byte[] ttf, IEnumerable<int>? characters = null, Font? fallback = null)
    {
        var metrics = TrueTypeMetrics.TryRead(ttf, out var error);
        if (metrics is null)
        {
            Debug.LogError($"Font {name}: cannot read the TrueType data ({error}).");
            return null;
        }
        return new Font(name, ttf, metrics, characters) { fallback = fallback };
    }

    public Font? fallback { get; set; }

    /// <summary>The raw TrueType file, for backends that rasterise it.</summary>
    public ReadOnlyMemory<byte> data => _data;

    /// <summary>The characters this font draws itself, in code point order.</summary>
    public IReadOnlyCollection<int> characters => _characters;

    /// <summary>Goes up when characters are added, so backends rebuild their glyph atlases.</summary>
    public int updateCount { get; private set; }

    public bool dynamic => true;
    public string[] fontNames => [name];

    public bool HasCharacter(int codepoint) => _characters.Contains(codepoint);

    /// <summary>Adds the characters of <paramref name="text"/> that the file has and this font did not load yet.</summary>
    public void RequestCharactersInTexture(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (_metrics.HasGlyph(rune.Value) && _characters.Add(rune.Value)) added = true;
        if (added) updateCount++;
    }

    /// <summary>The font that draws <paramref name="codepoint"/>: this one, a fallback, or null.</summary>
    public Font? Resolve(int codepoint)
    {
        for (var f = this; f is not null; f = f.fallback)
            if (f.HasCharacter(codepoint)) return f;
        return null;
    }

    /// <summary>Horizontal advance in pixels at <paramref name="size"/> pixels per em.</summary>
    public float Advance(int codepoint, float size) => _metrics.Advance(codepoint) * size / _metrics.unitsPerEm;

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent(float size) => _metrics.ascender * size / _metrics.unitsPerEm;

    /// <summary>
    /// Ascender to descender at <paramref name="size"/> pixels per em: the "pixel height" rasterisers that size
    /// fonts by that span take, so a backend can ask for glyphs exactly <paramref name="size"/> per em.
    /// </summary>
    public float AscentToDescent(float size) => (_metrics.ascender - _metrics.descender) * size / _metrics.unitsPerEm;

    /// <summary>Height of one line of text.</summary>
    public float LineHeight(float size) => (_metrics.ascender - _metrics.descender + _metrics.lineGap) * size / _metrics.unitsPerEm;

    private static Font LoadBundled(string file, IEnumerable<int>? characters, Font? fallback)
    {
        var assembly = typeof(Font).Assembly;
        using var stream = assembly.GetManifestResourceStream("Engine.Fonts." + file + ".ttf")
            ?? throw new InvalidOperationException($"The bundled font {file}.ttf is missing from the engine.");
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return Load(file, buffer.ToArray(), characters, fallback)
            ?? throw new InvalidOperationException($"The bundled font {file}.ttf cannot be read.");
    }

    private static int[] BuildLatin()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }

    [ModuleInitializer]
    internal static void RegisterReset() => EngineSystems.RegisterReset(static () =>
    {
        // The bundled fonts are shared, read-only data; a host that destroyed them gets fresh ones.
        if (s_default is not null && s_default.destroyed) s_default = null;
        if (s_cjk is not null && s_cjk.destroyed) s_cjk = null;
    });
}
