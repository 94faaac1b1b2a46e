/*
 * Pins the text notation of the data files, one DataParser reader at a time: numbers, braced
 * lists, pairs, lists of pairs, lines and whole files. Readable text must give exact values, and
 * unreadable text must throw DataFormatException rather than yield a default. The readers are
 * called directly on strings, so only the two parseText tests need a HeadlessHost. The single and
 * list forms differ on odd input, so a change to one is no guide to the other.
 */
using System;
using System.Numerics;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.DataFiles;

public class ValueReaderTests
{
    /// <summary>
    /// Reading stops at a lowercase f, so "2f3" gives 2. White space around the number is ignored,
    /// which matters because parseText leaves a '\r' on lines with Windows endings.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1.5f", 1.5f)]
    [InlineData(" 1.5", 1.5f)]
    [InlineData("1.5\r", 1.5f)]
    [InlineData("+1.5", 1.5f)]
    [InlineData("2f3", 2f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData("1e2", 100f)]
    public void Floats_read_in_the_authors_notation(string text, float expected) => Assert.Equal(expected, DataParser.parseFloat(text));

    /// <summary>
    /// The suffix counts in lowercase only, and an f needs a number before it. A comma is refused
    /// rather than read as a decimal point or a separator.
    /// </summary>
    [Theory]
    [InlineData("1.5F")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("f")]
    [InlineData("1,5")]
    [InlineData("NaN")]
    public void Unreadable_floats_are_format_errors(string text) => Assert.Throws<DataFormatException>(() => DataParser.parseFloat(text));

    [Theory]
    [InlineData("7", 7)]
    [InlineData(" -7 ", -7)]
    [InlineData("7\r", 7)]
    public void Integers_read_with_white_space_and_sign(string text, int expected) => Assert.Equal(expected, DataParser.parseInt(text));

    /// <summary>
    /// Nothing is cut down to fit: "7.0" and "7f" are refused although both name a whole number.
    /// </summary>
    [Theory]
    [InlineData("7.0")]
    [InlineData("")]
    [InlineData("7f")]
    public void Integers_with_a_point_or_nothing_are_format_errors(string text) => Assert.Throws<DataFormatException>(() => DataParser.parseInt(text));

    /// <summary>
    /// Braces are optional. An empty piece, or one of a single space, is dropped without leaving a
    /// zero, so "{1, ,2}" gives two numbers.
    /// </summary>
    [Theory]
    [InlineData("{1,2,3}", new[] { 1, 2, 3 })]
    [InlineData("{}", new int[0])]
    [InlineData("1,2", new[] { 1, 2 })]
    [InlineData("  {1}", new[] { 1 })]
    [InlineData("{ 1 , 2 }", new[] { 1, 2 })]
    [InlineData("{1,,2}", new[] { 1, 2 })]
    [InlineData("{1, ,2}", new[] { 1, 2 })]
    [InlineData("{1,2}\r", new[] { 1, 2 })]
    public void Braced_integer_lists(string text, int[] expected) => Assert.Equal(expected, DataParser.parseIntArray(text));

    [Theory]
    [InlineData("{0.5, 0.2}", new[] { 0.5f, 0.2f })]
    [InlineData("{1f,0f}", new[] { 1f, 0f })]
    [InlineData("{}", new float[0])]
    public void Braced_float_lists(string text, float[] expected) => Assert.Equal(expected, DataParser.parseFloatArray(text));

    /// <summary>
    /// Two spaces between commas are an error, while one space is skipped in the test above. Keep
    /// both cases when changing how pieces are trimmed.
    /// </summary>
    [Theory]
    [InlineData("{1,  ,2}")]
    [InlineData("{1,x}")]
    [InlineData("{1.5}")]
    public void A_list_piece_that_is_no_number_is_a_format_error(string text) => Assert.Throws<DataFormatException>(() => DataParser.parseIntArray(text));

    /// <summary>
    /// A third number is ignored here: "(1,2,3)" gives (1, 2).
    /// </summary>
    [Theory]
    [InlineData("(20,30)", 20f, 30f)]
    [InlineData("( 20 , 30 )", 20f, 30f)]
    [InlineData("(1,2,3)", 1f, 2f)]
    [InlineData("(2.5f,3)", 2.5f, 3f)]
    public void Pairs(string text, float x, float y) => Assert.Equal(new Vector2(x, y), DataParser.parseVec2(text));

    [Theory]
    [InlineData("(4)")]
    [InlineData("()")]
    [InlineData("(a,b)")]
    public void A_pair_without_two_numbers_is_a_format_error(string text) => Assert.Throws<DataFormatException>(() => DataParser.parseVec2(text));

    /// <summary>
    /// Here a pair's last number is Y and the one before it is X, so "(1,2,3)" gives (2, 3). A lone
    /// number sets Y only and X keeps its last value: "(1,2)(4)" gives (1, 4), and "(4)" at the
    /// start gives (0, 4). Text without pairs gives an empty array, not an error.
    /// </summary>
    public static TheoryData<string, Vector2[]> PairLists => new()
    {
        { "(2,5)(3,6)", [new(2, 5), new(3, 6)] },
        { "{(2,5),(3,6)}", [new(2, 5), new(3, 6)] },
        { "(4)", [new(0, 4)] },
        { "(1,2)(4)", [new(1, 2), new(1, 4)] },
        { "(1,2,3)", [new(2, 3)] },
        { "no pairs", [] },
        { "{(2,5)}\r", [new(2, 5)] },
    };

    [Theory]
    [MemberData(nameof(PairLists))]
    public void Lists_of_pairs(string text, Vector2[] expected) => Assert.Equal(expected, DataParser.parseVec2Array(text));

    [Theory]
    [InlineData("(,5)")]
    [InlineData("(1,)")]
    public void A_pair_list_with_an_empty_number_is_a_format_error(string text) => Assert.Throws<DataFormatException>(() => DataParser.parseVec2Array(text));

    /// <summary>
    /// Null, empty and very short blank lines are skipped, but three spaces count as a line and go
    /// on to a parser.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("\t\r", false)]
    [InlineData("x", true)]
    [InlineData(" x", true)]
    [InlineData("   ", true)]
    public void Which_lines_reach_a_parser(string? line, bool valid) => Assert.Equal(valid, DataParser.isLineValideData(line));

    [Fact]
    public void A_grid_takes_the_first_rows_width_and_refuses_shorter_rows()
    {
        // The first row sets the width at 2, so the 5 in the longer second row is dropped.
        var grid = DataParser.convert2DList2Array(new System.Collections.Generic.List<System.Collections.Generic.List<int>> { new() { 1, 2 }, new() { 3, 4, 5 } });
        Assert.Equal(new[,] { { 1, 2 }, { 3, 4 } }, grid);
        // A row with one number cannot fill two columns, and throws rather than being padded with
        // zero.
        Assert.Throws<DataFormatException>(() =>
            DataParser.convert2DList2Array(new System.Collections.Generic.List<System.Collections.Generic.List<int>> { new() { 1, 2 }, new() { 3 } }));
    }

    [Fact]
    public void Debug_texts_of_vectors_and_arrays()
    {
        Assert.Equal("(1.5, 2)", DebugHelper.vec2toStr(new Vector2(1.5f, 2)));
        Assert.Equal("(1, 2, 3)", DebugHelper.vec3toStr(new Vector3(1, 2, 3)));
        Assert.Equal("((x1, y2); (w3, h4))", DebugHelper.rect2str(new Engine.Rect(1, 2, 3, 4)));
        Assert.Equal("NULL", DebugHelper.arrayToString<int>(null));
        Assert.Equal("()", DebugHelper.arrayToString(Array.Empty<float>()));
        Assert.Equal("(0.5, 2)", DebugHelper.arrayToString(new[] { 0.5f, 2f }));
        Assert.Equal("((2, 5), (3, 6))", DebugHelper.vec2Array2str([new(2, 5), new(3, 6)]));
    }

    [Fact]
    public void A_missing_file_logs_one_error_and_reads_nothing()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var lines = 0;
        // The callback counts lines, which proves that it is not run at all when the file is
        // missing, beyond the false result.
        Assert.False(DataParser.parseText("NoSuchFile", _ => lines++));
        Assert.Equal(0, lines);
        // The message is compared letter for letter, spelling included.
        Assert.Equal(new[] { "no ZombieData/NoSuchFile in resouces folder" }, log.errors);
    }

    [Fact]
    public void A_successful_load_logs_nothing_while_traces_are_off()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Probe", "a\r\n  \r\nbcd\n");
        using var log = new LogCapture();
        var lines = new System.Collections.Generic.List<string>();
        Assert.True(DataParser.parseText("Probe", lines.Add));
        // Lines are split at '\n' alone: the '\r' stays, a blank line is still delivered, and the
        // final newline adds no empty line. Skipping blanks is left to the callback.
        Assert.Equal(new[] { "a\r", "  \r", "bcd" }, lines);
        Assert.Empty(log.lines);
    }
}
