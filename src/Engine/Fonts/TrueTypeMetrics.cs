/*
 * Parses the table directory of a TrueType file, then the header, line metrics, advances and
 * character map, into an object that is only queried afterwards. TryRead is the way in: it runs
 * Read, which fills the metrics and has ReadCmap pick one map for ReadFormat4 or ReadFormat12 to
 * unpack. The readers do no bounds checks of their own; a slice outside the data throws, and
 * TryRead turns that into a null result with a reason.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The few numbers text layout needs from a TrueType file: units per em, the line metrics and each character's
/// advance. Read in managed code so a headless run measures text exactly as the desktop draws it.
/// </summary>
internal sealed class TrueTypeMetrics
{
    /// <summary>
    /// Maps code point to glyph index. A character without an entry counts as missing, which makes
    /// Font.Resolve try the fallback.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOf = new();
    /// <summary>
    /// Holds at least one entry, since Read rejects a count of zero, so the clamp in Advance has a
    /// valid last index. With 3 entries, glyph 7 uses entry 2.
    /// </summary>
    private readonly ushort[] _advances;

    public int unitsPerEm { get; }
    public int ascender { get; }
    public int descender { get; }
    public int lineGap { get; }

    private TrueTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        this.unitsPerEm = unitsPerEm;
        this.ascender = ascender;
        this.descender = descender;
        this.lineGap = lineGap;
        _advances = advances;
    }

    public IEnumerable<int> codepoints => _glyphOf.Keys;

    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>The advance in font units; 0 for a character the font lacks.</summary>
    public int Advance(int codepoint)
    {
        if (!_glyphOf.TryGetValue(codepoint, out var glyph)) return 0;
        // Glyphs past the last full metric share its advance.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Reads the metrics; null (with the reason) when the data is not a TrueType font we can read.</summary>
    public static TrueTypeMetrics? TryRead(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        try
        {
            return Read(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or FormatException)
        {
            // FormatException carries a message written by the parser; the other two come from
            // reads outside the data. Other exception types are not caught.
            error = e is FormatException ? e.Message : "the file is cut short or its tables point outside it";
            return null;
        }
    }

    private static TrueTypeMetrics Read(ReadOnlySpan<byte> d)
    {
        var tables = new Dictionary<string, (int offset, int length)>();
        var count = U16(d, 4);
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header in records of 16 bytes, with the tag first,
            // the offset at 8 and the length at 12. Record 2 starts at byte 44, so its offset is
            // read at 52.
            var at = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(d.Slice(at, 4));
            tables[tag] = ((int)U32(d, at + 8), (int)U32(d, at + 12));
        }
        foreach (var needed in new[] { "head", "hhea", "hmtx", "cmap" })
            if (!tables.ContainsKey(needed)) throw new FormatException($"the font has no '{needed}' table");

        var head = tables["head"].offset;
        var hhea = tables["hhea"].offset;
        var metricCount = U16(d, hhea + 34);
        if (metricCount == 0) throw new FormatException("the font has no horizontal metrics");
        var advances = new ushort[metricCount];
        var hmtx = tables["hmtx"].offset;
        // Each full record is 4 bytes, the advance and then the left side bearing, which is
        // skipped.
        for (var i = 0; i < metricCount; i++) advances[i] = U16(d, hmtx + 4 * i);

        // The line metrics are signed: a descender below the baseline is negative, which is why
        // Font subtracts it to get a height.
        var m = new TrueTypeMetrics(U16(d, head + 18), S16(d, hhea + 4), S16(d, hhea + 6), S16(d, hhea + 8), advances);
        // Font divides by this value in each of its measurements.
        if (m.unitsPerEm == 0) throw new FormatException("the font gives 0 units per em");
        m.ReadCmap(d, tables["cmap"].offset);
        return m;
    }

    private void ReadCmap(ReadOnlySpan<byte> d, int cmap)
    {
        var count = U16(d, cmap + 2);
        // A map of rank 0 cannot beat the starting rank, so a file with only unsupported maps
        // leaves best at -1 and is rejected.
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var at = cmap + 4 + 8 * i;
            var platform = U16(d, at);
            var encoding = U16(d, at + 2);
            // The stored offset counts from the start of the cmap table, not of the file.
            var sub = cmap + (int)U32(d, at + 4);
            var format = U16(d, sub);
            // Prefer the full Unicode map, then the basic-plane one.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            // Strictly greater, so the first of equally ranked maps is kept. A (3, 1, 4) map
            // followed by a (3, 10, 12) one goes from rank 2 to 3 and the second is used.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = sub;
            }
        }
        if (best < 0) throw new FormatException("the font has no Unicode character map");
        if (U16(d, best) == 12) ReadFormat12(d, best);
        else ReadFormat4(d, best);
    }

    private void ReadFormat4(ReadOnlySpan<byte> d, int at)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with 2 bytes of
        // padding after the first: for 2 segments and at = 0, ends is 14, starts 20, deltas 24 and
        // rangeOffsets 28.
        var segments = U16(d, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(d, starts + 2 * s), end = U16(d, ends + 2 * s);
            var delta = S16(d, deltas + 2 * s);
            var rangeAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(d, rangeAt);
            // 0xFFFF belongs to the closing segment the format requires and is not a character, so
            // it is left out.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65536. Character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own place in the file, so rangeAt
                    // is part of the address.
                    glyph = U16(d, rangeAt + rangeOffset + 2 * (c - start));
                    // Zero means a missing glyph, so the delta must not turn it into a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _glyphOf[c] = glyph;
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> d, int at)
    {
        var groups = (int)U32(d, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var p = at + 16 + 12 * g;
            var start = (int)U32(d, p);
            var end = (int)U32(d, p + 4);
            var glyph = (int)U32(d, p + 8);
            // Limits how many entries one group can add, so a damaged length cannot keep the loop
            // running. A group whose end lies before its start adds nothing.
            if (end - start > 0x10FFFF) throw new FormatException("a character map group is out of range");
            // Glyphs run in step with the characters: a group starting at 0x4E00 with glyph 100
            // gives 0x4E02 glyph 102.
            for (var c = start; c <= end; c++) _glyphOf[c] = glyph + (c - start);
        }
    }

    /// <summary>
    /// TrueType numbers are big-endian. Slice throws when the range leaves the data, and TryRead
    /// relies on that to detect short files.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static short S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
