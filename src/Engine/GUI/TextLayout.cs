/*
 * Turns a string into positioned glyphs, or only into the size they would take. The three public
 * entry points all go through Run, which has Parse resolve markup into one styled character per
 * code point, has BreakLines cut those into index ranges, and then places glyphs if an output list
 * was given. The working lists and stacks are per thread and shared by successive calls, so their
 * contents hold only until the next layout on that thread. Parse must come before BreakLines,
 * because line ranges are indices into the parsed characters and not into the source string.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Lays text out into lines of glyphs: rich-text tags (b, i, color, size), line breaks, word wrap and alignment.
/// Positions snap to whole pixels so glyphs stay crisp; measuring and drawing share this one code path.
/// </summary>
internal static class TextLayout
{
    /// <summary>
    /// One character after markup is gone. The font is the one that resolved the code point, and
    /// the advance is stored so that breaking and placing add up the same widths.
    /// </summary>
    private readonly record struct Styled(int codepoint, Font font, float size, Color color, float advance);

    /// <summary>
    /// Created on first use in each thread, since an initializer on a thread-static field runs for
    /// one thread only.
    /// </summary>
    [ThreadStatic] private static List<Styled>? t_chars;
    /// <summary>
    /// The start is inclusive and the end exclusive, with trailing spaces already left out of both
    /// the range and the width.
    /// </summary>
    [ThreadStatic] private static List<(int start, int end, float width, float height, float maxSize)>? t_lines;
    // Labels are laid out every frame; reusing these keeps a HUD of text from feeding the garbage collector.
    [ThreadStatic] private static StringBuilder? t_plain;
    [ThreadStatic] private static Stack<Color>? t_colors;
    [ThreadStatic] private static Stack<float>? t_sizes;

    /// <summary>The size text needs without wrapping, padding not included.</summary>
    public static Vector2 Measure(string text, Font font, float size, bool richText) =>
        Run(text, font, size, richText, Color.white, 0f, false, default, TextAnchor.UpperLeft, null, out _);

    /// <summary>The height text needs when wrapped at <paramref name="width"/>.</summary>
    public static float MeasureHeight(string text, Font font, float size, bool richText, float width) =>
        Run(text, font, size, richText, Color.white, width, true, default, TextAnchor.UpperLeft, null, out _).Y;

    /// <summary>Lays text out inside <paramref name="area"/>; returns the size of the text block.</summary>
    public static Vector2 Layout(string text, Font font, float size, bool richText, Color color, bool wordWrap,
        Rect area, TextAnchor alignment, List<GuiGlyph> output, out string plainText) =>
        Run(text, font, size, richText, color, area.width, wordWrap, area, alignment, output, out plainText);

    /// <summary>
    /// A null output means measuring only: the block size is returned before any placement, and
    /// plainText comes back empty.
    /// </summary>
    private static Vector2 Run(string text, Font font, float size, bool richText, Color color, float wrapWidth, bool wordWrap,
        Rect area, TextAnchor alignment, List<GuiGlyph>? output, out string plainText)
    {
        var chars = t_chars ??= new List<Styled>();
        var lines = t_lines ??= new List<(int, int, float, float, float)>();
        chars.Clear();
        lines.Clear();
        plainText = Parse(text, font, size, richText, color, chars, output is not null);
        // With wrapping off, or a width of zero or less, the limit is infinite and only newlines
        // break lines.
        BreakLines(chars, font, size, wordWrap && wrapWidth > 0f ? wrapWidth : float.PositiveInfinity, lines);

        var blockWidth = 0f;
        var blockHeight = 0f;
        foreach (var l in lines)
        {
            blockWidth = MathF.Max(blockWidth, l.width);
            blockHeight += l.height;
        }
        if (output is null) return new Vector2(blockWidth, blockHeight);

        // Relies on the anchors being numbered row by row, three to a row: 5 gives column 2 and
        // row 1, so right-aligned and vertically centred.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // A block taller than the area gives a negative offset here, so centred text overhangs
        // equally above and below.
        var y = area.y + row switch
        {
            1 => (area.height - blockHeight) / 2f,
            2 => area.height - blockHeight,
            _ => 0f,
        };
        foreach (var (start, end, width, height, maxSize) in lines)
        {
            var x = area.x + column switch
            {
                1 => (area.width - width) / 2f,
                2 => area.width - width,
                _ => 0f,
            };
            // A line with larger characters keeps every glyph on one baseline.
            var baseline = y + font.Ascent(maxSize);
            var pen = x;
            for (var i = start; i < end; i++)
            {
                var c = chars[i];
                if (c.codepoint != '\n' && c.codepoint != ' ')
                {
                    var top = baseline - c.font.Ascent(c.size);
                    // Only the emitted position is rounded. The pen keeps its fraction, so
                    // rounding errors don't add up along the line.
                    output.Add(new GuiGlyph(c.font, c.codepoint, c.size, c.color, new Vector2(MathF.Round(pen), MathF.Round(top))));
                }
                pen += c.advance;
            }
            y += height;
        }
        return new Vector2(blockWidth, blockHeight);
    }

    private static void BreakLines(List<Styled> chars, Font font, float size, float maxWidth,
        List<(int, int, float, float, float)> lines)
    {
        var start = 0;
        // Reaching chars.Count is allowed so that empty text still yields one line of normal
        // height, and "a\n" yields two lines.
        while (start <= chars.Count)
        {
            var width = 0f;
            var maxSize = size;
            var lastSpace = -1;
            var i = start;
            var end = chars.Count;
            // One past the count marks the last line; a newline as the final character sets next
            // to the count itself, which leaves one more empty line.
            var next = chars.Count + 1;
            for (; i < chars.Count; i++)
            {
                var c = chars[i];
                if (c.codepoint == '\n')
                {
                    end = i;
                    next = i + 1;
                    break;
                }
                if (c.codepoint == ' ') lastSpace = i;
                // Requiring i > start puts at least one character on each line, so a very narrow
                // width can't loop forever. With advances of 10 and a limit of 45, "aa bbb"
                // overflows at the second b and breaks at the space, giving "aa" and "bbb".
                if (width + c.advance > maxWidth && i > start && c.codepoint != ' ')
                {
                    // Break after the last space of the line, or before this character for a word wider than the line.
                    end = lastSpace > start ? lastSpace : i;
                    next = lastSpace > start ? lastSpace + 1 : i;
                    break;
                }
                width += c.advance;
            }
            // Summed afresh because the scan may have run past the chosen break. The maximum size
            // starts from the base size, so smaller tagged text never lowers the line height.
            width = 0f;
            for (var k = start; k < end; k++)
            {
                width += chars[k].advance;
                maxSize = MathF.Max(maxSize, chars[k].size);
            }
            // Spaces at the end of a wrapped line take no room.
            var trimmed = end;
            while (trimmed > start && chars[trimmed - 1].codepoint == ' ')
            {
                trimmed--;
                width -= chars[trimmed].advance;
            }
            lines.Add((start, trimmed, MathF.Max(0f, width), font.LineHeight(maxSize), maxSize));
            if (next > chars.Count) break;
            start = next;
        }
    }

    /// <summary>
    /// Color and size are local copies that tags change as the scan advances. The plain text is
    /// built only on request and otherwise returned empty.
    /// </summary>
    private static string Parse(string text, Font font, float size, bool richText, Color color, List<Styled> output, bool wantPlain)
    {
        var plain = wantPlain ? (t_plain ??= new StringBuilder()).Clear() : null;
        var colors = t_colors ??= new Stack<Color>();
        var sizes = t_sizes ??= new Stack<float>();
        colors.Clear();
        sizes.Clear();
        // Text without markup or carriage returns is its own plain text, and needs no new string.
        var unchanged = true;
        var i = 0;
        while (i < text.Length)
        {
            // A tag that isn't accepted falls through, and its '<' is laid out as an ordinary
            // character.
            if (richText && text[i] == '<' && TryTag(text, i, colors, sizes, ref color, ref size, out var tagEnd))
            {
                i = tagEnd;
                unchanged = false;
                continue;
            }
            // A lone surrogate (a string cut in the middle of a pair) stands as one unknown character.
            var broken = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out _) != System.Buffers.OperationStatus.Done;
            if (broken)
            {
                rune = Rune.ReplacementChar;
                unchanged = false;
            }
            var cp = rune.Value;
            // Dropping carriage returns makes "\r\n" a single line break.
            if (cp == '\r')
            {
                i++;
                unchanged = false;
                continue;
            }
            if (broken) plain?.Append('\uFFFD');
            else plain?.Append(text, i, rune.Utf16SequenceLength);
            i += broken ? 1 : rune.Utf16SequenceLength;
            // Done after the plain text is appended, so that keeps the tab while the layout sees a
            // space.
            if (cp == '\t') cp = ' ';
            if (cp == '\n')
            {
                output.Add(new Styled('\n', font, size, color, 0f));
                continue;
            }
            // When the font resolves nothing for the code point, a question mark is laid out
            // instead, while the plain text keeps the original character.
            var f = font.Resolve(cp);
            if (f is null)
            {
                cp = '?';
                f = font.Resolve('?') ?? font;
            }
            output.Add(new Styled(cp, f, size, color, f.Advance(cp, size)));
        }
        if (plain is null) return "";
        return unchanged ? text : plain.ToString();
    }

    /// <summary>
    /// On success, end is the index just past '&gt;'. On failure, the stacks, color and size are
    /// untouched.
    /// </summary>
    private static bool TryTag(string text, int at, Stack<Color> colors, Stack<float> sizes, ref Color color, ref float size, out int end)
    {
        end = text.IndexOf('>', at);
        if (end < 0) return false;
        var tag = text.AsSpan(at + 1, end - at - 1);
        end++;
        switch (tag)
        {
            case "b" or "/b" or "i" or "/i":
                // The bundled face is already bold; the tags only need to vanish.
                return true;
            case "/color":
                // A closing tag with nothing open is refused and so shows as text.
                if (colors.Count == 0) return false;
                color = colors.Pop();
                return true;
            case "/size":
                if (sizes.Count == 0) return false;
                size = sizes.Pop();
                return true;
        }
        if (tag.StartsWith("color=") && TryColor(tag[6..].Trim('"').ToString(), color.a, out var c))
        {
            // Saving the outer value lets tags nest: in "<size=20>a<size=30>b</size>c", the c is
            // back at 20.
            colors.Push(color);
            color = c;
            return true;
        }
        // Invariant culture keeps "1.5" readable under any locale; zero and negative sizes are
        // refused.
        if (tag.StartsWith("size=") && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f)
        {
            sizes.Push(size);
            size = s;
            return true;
        }
        return false;
    }

    private static bool TryColor(string value, float alpha, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            var hex = value[1..];
            // Checked before conversion so a malformed value leaves the tag visible as text. Hex
            // colours don't take the alpha argument.
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)) return false;
            color = Color.Hex(value);
            return true;
        }
        Color? named = value switch
        {
            "white" => Color.white,
            "black" => Color.black,
            "red" => Color.red,
            "green" => new Color(0f, 0.5f, 0f),
            "blue" => Color.blue,
            "yellow" => new Color(1f, 1f, 0f),
            "cyan" => Color.cyan,
            "magenta" => Color.magenta,
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "orange" => new Color(1f, 0.65f, 0f),
            "lime" => Color.green,
            _ => null,
        };
        if (named is not { } n) return false;
        // Named colours keep the surrounding alpha, so red inside text at alpha 0.5 is also drawn
        // at 0.5.
        color = new Color(n.r, n.g, n.b, alpha);
        return true;
    }
}
