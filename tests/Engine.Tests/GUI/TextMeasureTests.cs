/*
 * Checks the sizes GUIStyle reports for text, and the font lookup behind them, against widths
 * derived from glyph advances. Tests build a style at font size 20 and compare CalcSize or
 * CalcHeight with a fixed number or with another measurement, so changing the default font changes
 * the expected widths. The last test covers loading instead: Font.Load has to reject bad bytes by
 * returning null and logging why.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.GUI;

public class TextMeasureTests
{
    // Widths are the sums of the bundled bold face's advances (2048 units per em) at 20 px; one line is
    // (ascender 1901 + descender 483) / 2048 x 20 = 23.28125 px.
    [Theory]
    [InlineData("Hello", 57.75390625f, 23.28125f)]
    [InlineData("Quarrion", 99.296875f, 23.28125f)]
    [InlineData("A V", 37.919921875f, 23.28125f)]
    [InlineData("Hello\nHello", 57.75390625f, 46.5625f)]
    [InlineData("<color=#F2A900>Hello</color>", 57.75390625f, 23.28125f)]
    [InlineData("<b>Hello</b>", 57.75390625f, 23.28125f)]
    public void CalcSizeMeasuresTextWithTheFontsOwnAdvances(string text, float width, float height)
    {
        using var host = HeadlessHost.Start();
        var style = new GUIStyle { fontSize = 20 };
        var size = style.CalcSize(new GUIContent(text));
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void AnUnknownTagIsMeasuredAsTheTextItIs()
    {
        var style = new GUIStyle { fontSize = 20 };
        var plain = new GUIStyle { fontSize = 20, richText = false };
        // With richText off nothing is parsed as a tag, so equal widths mean the rich parser kept
        // the unknown tag as literal text. The next assertion rules out both styles dropping it.
        Assert.Equal(plain.CalcSize(new GUIContent("<colour>x")).X, style.CalcSize(new GUIContent("<colour>x")).X, 3);
        Assert.True(style.CalcSize(new GUIContent("<colour>x")).X > style.CalcSize(new GUIContent("x")).X);
    }

    [Fact]
    public void PaddingAndFixedSizesCountInCalcSize()
    {
        var style = new GUIStyle { fontSize = 20, padding = new RectOffset(3, 5, 2, 4) };
        // Padding adds 3 + 5 = 8 to the width and 2 + 4 = 6 to the height.
        Assert.Equal(new Vector2(57.75390625f + 8f, 23.28125f + 6f), style.CalcSize(new GUIContent("Hello")));
        style.fixedWidth = 120f;
        // A fixed width replaces the measured 65.75 rather than being added to it.
        Assert.Equal(120f, style.CalcSize(new GUIContent("Hello")).X);
    }

    [Fact]
    public void WordWrapBreaksAtSpacesSoTheTextTakesMoreLines()
    {
        var style = new GUIStyle { fontSize = 20, wordWrap = true };
        var oneLine = style.CalcSize(new GUIContent("Hello Hello")).Y;
        // One "Hello" is about 57.75 px, so 70 px holds one word per line and the pair needs two
        // lines, while 500 px holds both on one.
        Assert.Equal(oneLine * 2f, style.CalcHeight(new GUIContent("Hello Hello"), 70f), 3);
        Assert.Equal(oneLine, style.CalcHeight(new GUIContent("Hello Hello"), 500f), 3);
    }

    [Fact]
    public void CjkCharactersComeFromTheFallbackFontAndMissingOnesShowAsAQuestionMark()
    {
        var font = Font.defaultFont;
        Assert.Same(Font.cjkFallback, font.Resolve(0x5F02));
        Assert.Same(font, font.Resolve('A'));
        // U+4E00 is in neither font, so Resolve gives null and measuring falls back to the width
        // of "?".
        Assert.Null(font.Resolve(0x4E00));
        var style = new GUIStyle { fontSize = 20 };
        Assert.Equal(style.CalcSize(new GUIContent("?")).X, style.CalcSize(new GUIContent("\u4E00")).X, 3);
        // The fallback's ideographs are a full em wide.
        Assert.Equal(20f, style.CalcSize(new GUIContent("\u5F02")).X, 3);
    }

    [Theory]
    [InlineData("a\uD800b")]
    [InlineData("a\uDC00")]
    [InlineData("\uD83D")]
    public void ALoneSurrogateMeasuresAsOneUnknownCharacterInsteadOfFailing(string text)
    {
        var style = new GUIStyle { fontSize = 20 };
        var expected = style.CalcSize(new GUIContent(text.Replace("\uD800", "?").Replace("\uDC00", "?").Replace("\uD83D", "?"))).X;
        Assert.Equal(expected, style.CalcSize(new GUIContent(text)).X, 3);
    }

    [Fact]
    public void AFileThatIsNotAFontIsRefusedWithAReason()
    {
        using var host = HeadlessHost.Start();
        string? error = null;
        // Load returns only null, so the reason has to be caught from the log, and the handler
        // must be attached before the call.
        Debug.logged += (type, message) => { if (type == LogType.Error) error = message; };
        Assert.Null(Font.Load("broken", new byte[] { 0, 1, 0, 0, 0, 9, 1, 2 }));
        Assert.Contains("broken", error);
    }
}
