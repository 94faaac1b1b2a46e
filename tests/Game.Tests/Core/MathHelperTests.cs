/*
 * Checks MathHelper against results worked out by hand. Random helpers draw from the shared
 * Engine.Random.generator: tests of exact outcomes put a ScriptedRandom there, and tests of
 * general properties set a seed instead. The test class saves the generator on construction and
 * puts it back in Dispose, which xUnit does around each test case. The geometry tests need no such
 * state.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class MathHelperTests : IDisposable
{
    private readonly IRandomSource _saved = Engine.Random.generator;

    public void Dispose() => Engine.Random.generator = _saved;

    /// <summary>
    /// A new ScriptedRandom for each call makes the given draw the first one that the pick sees.
    /// </summary>
    private static int PickWithDraw(int draw, float[] weights)
    {
        Engine.Random.generator = new ScriptedRandom(draw);
        return MathHelper.getRandomByProbalility(weights);
    }

    /// <summary>
    /// Weights become whole percentages that are added up and compared with a draw from 0 to 99.
    /// With 0.3, 0.3, 0 the limits are 30 and 60, so draws 60 to 99 go to the last entry despite
    /// its zero weight. Half percentages round to even: 0.005 becomes 0 and is never picked, 0.015
    /// becomes 2 and takes draws 0 and 1. An empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, 0, 49, 0)]
    [InlineData(new[] { 0.5f, 0.5f }, 50, 99, 1)]
    [InlineData(new[] { 0.3f, 0.3f, 0f }, 60, 99, 2)]
    [InlineData(new[] { 0.3f, 0.3f, 0f }, 30, 59, 1)]
    [InlineData(new[] { 1.2f, 0.5f }, 0, 99, 0)]
    [InlineData(new[] { 0.005f, 0.995f }, 0, 99, 1)]
    [InlineData(new[] { 0.015f, 0.985f }, 0, 1, 0)]
    [InlineData(new[] { 0.015f, 0.985f }, 2, 99, 1)]
    [InlineData(new[] { 0.7f }, 0, 99, 0)]
    [InlineData(new float[0], 0, 99, -1)]
    public void Weighted_pick_by_whole_percentages_with_the_last_taking_the_rest(float[] weights, int fromDraw, int toDraw, int expected)
    {
        for (var draw = fromDraw; draw <= toDraw; draw++) Assert.Equal(expected, PickWithDraw(draw, weights));
    }

    /// <summary>
    /// The draw is used up even when the result is certain, so later draws of a seeded run do not
    /// shift with the length of the list.
    /// </summary>
    [Fact]
    public void Weighted_pick_draws_once_even_for_a_single_entry()
    {
        var r = new ScriptedRandom(42);
        Engine.Random.generator = r;
        MathHelper.getRandomByProbalility([1f]);
        Assert.Equal(1, r.drawCount);
    }

    /// <summary>
    /// The percentage must exceed the draw: 0.01 is 1, which beats 0 but not 1. This makes 0
    /// impossible and 1 certain, as the highest draw is 99.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0.01f, 0, true)]
    [InlineData(0.01f, 1, false)]
    [InlineData(0.99f, 98, true)]
    [InlineData(0.99f, 99, false)]
    [InlineData(1f, 99, true)]
    public void Percent_draw_is_strictly_above_the_draw(float p, int draw, bool expected)
    {
        Engine.Random.generator = new ScriptedRandom(draw);
        Assert.Equal(expected, MathHelper.isProbabilityTrue(p));
    }

    [Fact]
    public void Permutations_hold_every_index_once_and_follow_the_seed()
    {
        Engine.Random.InitState(7);
        var a = MathHelper.getRandomNoRepeatNums(10)!;
        Engine.Random.InitState(7);
        var b = MathHelper.getRandomNoRepeatNums(10)!;
        Assert.Equal(a, b);
        var sorted = (int[])a.Clone();
        Array.Sort(sorted);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], sorted);
        Assert.Equal([0], MathHelper.getRandomNoRepeatNums(1)!);
        // A count of zero gives null, not an empty array, so callers have to check for it.
        Assert.Null(MathHelper.getRandomNoRepeatNums(0));
        // This overload fills the caller's array and takes the count from its length.
        var inPlace = new int[4];
        MathHelper.getRandomNoRepeatNums(inPlace);
        Array.Sort(inPlace);
        Assert.Equal([0, 1, 2, 3], inPlace);
    }

    /// <summary>
    /// The draw counts the true entries only. They sit at 1 and 3, so draw 1 means the second of
    /// them, index 3; with none, the result is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false }, 0, -1)]
    [InlineData(new[] { false, true, false, true }, 0, 1)]
    [InlineData(new[] { false, true, false, true }, 1, 3)]
    public void Pick_among_true_entries(bool[] flags, int draw, int expected)
    {
        Engine.Random.generator = new ScriptedRandom(draw);
        Assert.Equal(expected, MathHelper.getRandomIndexByTrue(flags));
    }

    [Fact]
    public void Random_points_fill_the_rectangle_rather_than_its_diagonal()
    {
        Engine.Random.InitState(3);
        var rect = new Rect(10f, 20f, 100f, 50f);
        var offDiagonal = 0;
        for (var i = 0; i < 200; i++)
        {
            var p = MathHelper.getRandomPosInRect(rect);
            Assert.True(MathHelper.isInRect(rect, p));
            var alongX = (p.X - rect.x) / rect.width;
            var alongY = (p.Y - rect.y) / rect.height;
            // If one draw served both axes, the two fractions would be equal and nothing would be
            // counted. Independent draws differ by more than 0.05 in about 0.95 * 0.95 = 90
            // percent of cases, some 180 of 200, so 150 leaves room for chance.
            if (MathF.Abs(alongX - alongY) > 0.05f) offDiagonal++;
        }
        Assert.True(offDiagonal > 150, $"{offDiagonal} of 200 points off the diagonal");
    }

    /// <summary>
    /// Time 0 to 1 runs over the 61 table entries, so 0.25 reads entry 15. At 59.6 sixtieths the
    /// end value 0 is already taken, and times outside the range give 0 too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.625f)]
    [InlineData(0.5f, 1f)]
    [InlineData(59.6f / 60f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, 0f)]
    public void Half_sine_bump(float time, float expected)
    {
        Assert.Equal(expected, MathHelper.getHalfSinValue(time), 5);
    }

    [Fact]
    public void Half_sine_table_rises_and_falls_symmetrically()
    {
        Assert.Equal(61, MathHelper.halfSinData.Length);
        for (var i = 0; i <= 30; i++) Assert.Equal(MathHelper.halfSinData[i], MathHelper.halfSinData[60 - i]);
        // The true half sine would be about 0.707 here; the table follows its own curve, and 0.625
        // is the value to keep.
        Assert.Equal(0.625f, MathHelper.halfSinData[15]);
    }

    /// <summary>
    /// One full turn is taken off above 180: 540 becomes 180 and 181 becomes -179. Exactly 180 and
    /// negative angles stay as they are.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-90f, -90f)]
    [InlineData(181f, -179f)]
    [InlineData(180f, 180f)]
    public void Fixed_angle_subtracts_once(float angle, float expected) => Assert.Equal(expected, MathHelper.getFixedAngle(angle));

    [Fact]
    public void Intercept_points()
    {
        var still = MathHelper.getHitPos(Vector3.Zero, new Vector3(5f, 0f, 0f), 10f, Vector3.Zero);
        Assert.Equal(new Vector3(5f, 0f, 0f), still);
        // Same speed, coming straight at the shooter: they meet half-way.
        var headOn = MathHelper.getHitPos(Vector3.Zero, new Vector3(0f, 0f, 10f), 3f, new Vector3(0f, 0f, -3f));
        // With equal speeds the squared term of the meeting-time equation vanishes, so a plain
        // quadratic formula would divide by zero. The gap of 10 closes at 6 per second, and in 10
        // / 6 seconds the target moves 5.
        Assert.Equal(5f, headOn.Z, 4);
        // Twice as fast as a target crossing at right angles 10 m away: it has moved 10 / sqrt(3) when hit.
        var crossing = MathHelper.getHitPos(Vector3.Zero, new Vector3(0f, 0f, 10f), 2f, new Vector3(1f, 0f, 0f));
        Assert.Equal(10f / MathF.Sqrt(3f), crossing.X, 3);
        // Equal speeds and moving away: never caught, so aim at where it is.
        var away = MathHelper.getHitPos(Vector3.Zero, new Vector3(0f, 0f, 10f), 3f, new Vector3(0f, 0f, 3f));
        Assert.Equal(new Vector3(0f, 0f, 10f), away);
    }

    [Fact]
    public void A_target_too_fast_to_catch_is_aimed_at_where_it_stands()
    {
        using var log = new LogCapture();
        // Distance 10, shot speed 1 and target speed 10 give 99 * t * t + 100 = 0, which has no
        // real solution. The call falls back to the target's position and logs the error.
        var pos = MathHelper.getHitPos(Vector3.Zero, new Vector3(0f, 0f, 10f), 1f, new Vector3(10f, 0f, 0f));
        Assert.Equal(new Vector3(0f, 0f, 10f), pos);
        Assert.True(log.Has(LogType.Error, "can't hit"));
    }

    /// <summary>
    /// The point (1, 0) lies on an edge and counts as outside, while 0.99 is still inside. The
    /// corner order matters, because it settles which side of an edge is the inner one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0.5f, 0.99f, true)]
    [InlineData(2f, 0f, false)]
    public void Point_in_clockwise_polygon_with_edges_outside(float x, float z, bool expected)
    {
        // A square from -1 to 1, corners clockwise seen from above (+z forward, +x right).
        Vector3[] square = [new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f), new(-1f, 0f, -1f)];
        Assert.Equal(expected, MathHelper.isPosInRectangle(new Vector3(x, 0f, z), square));
    }

    [Fact]
    public void Directions_turn_clockwise()
    {
        var right = MathHelper.rotateDirection(new Vector2(0f, 1f), 90f);
        // Sine and cosine of 90 degrees leave a tiny remainder in floats, hence the rounding
        // before the comparison.
        Assert.True(MathHelper.isVector2Equal(new Vector2(1f, 0f), new Vector2(MathF.Round(right.X, 5), MathF.Round(right.Y, 5))));
        Assert.Equal(new Vector3(1f, 0f, 0f), MathHelper.geDirectionRightNormal(new Vector3(0f, 0f, 5f)));
        // A vertical direction has no right-hand side on the ground; the result is zero, not the
        // NaN that normalizing a zero vector would give.
        Assert.Equal(Vector3.Zero, MathHelper.geDirectionRightNormal(new Vector3(0f, 3f, 0f)));
        Assert.True(MathHelper.isDirectionAtDirecitonRight(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f)));
    }

    [Fact]
    public void Table_rows_and_layer_masks()
    {
        var grid = new int[,] { { 1, 2 }, { 3, 4 } };
        Assert.Equal([3, 4], MathHelper.get2DArrayLine(grid, 1)!);
        Assert.Null(MathHelper.get2DArrayLine(grid, 2));
        Assert.Null(MathHelper.get2DArrayLine<int>((int[,]?)null, 0));
        // A negative layer number is treated as layer 0, whose mask is 1.
        Assert.Equal(1, MathHelper.getLayerMaskByLayerCount(-3).value);
        Assert.Equal(1 << 8, MathHelper.getLayerMaskByLayerCount(8).value);
        // The range grows around its centre: 0 to 2 has centre 1, and twice the width gives -1 to
        // 3.
        Assert.Equal(new Vector2(-1f, 3f), MathHelper.scaleRange(new Vector2(0f, 2f), 2f));
        Assert.Equal([0.5f, 1f], MathHelper.lerpProbabilityList([0f, 2f], [1f, 0f], 0.5f));
        // The weights add up to 0.09 here and to 0.1 in the next line, which is just enough to be
        // usable.
        Assert.False(MathHelper.isProbabilityListAvaliable([0.05f, 0.04f]));
        Assert.True(MathHelper.isProbabilityListAvaliable([0.05f, 0.05f]));
    }
}
