/*
 * Feeds screen rectangles with a state key to QuadBatcher and checks which ones end up in the same
 * batch. A quad may join an earlier batch of its key only if it overlaps nothing in the batches it
 * would jump over. Describe turns the resulting batches into a short string that the tests
 * compare.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class QuadBatcherTests
{
    // A quad as (state key, left, top, right, bottom) in screen pixels.
    public static TheoryData<string, (int key, float x0, float y0, float x1, float y1)[], string> Cases => new()
    {
        {
            "apart: a row of icon, box, icon, box gathers by texture",
            [(0, 0, 0, 10, 10), (1, 20, 0, 30, 10), (0, 40, 0, 50, 10), (1, 60, 0, 70, 10)],
            "0:0,2 1:1,3"
        },
        {
            "stacked: an icon over a box over an icon keeps the order",
            [(0, 0, 0, 10, 10), (1, 5, 5, 15, 15), (0, 8, 8, 20, 20)],
            "0:0 1:1 0:2"
        },
        {
            "touching edges share no pixel, so they still merge",
            [(0, 0, 0, 10, 10), (1, 10, 0, 20, 10), (0, 20, 0, 30, 10)],
            "0:0,2 1:1"
        },
        {
            "a quad stops at the first later batch it overlaps, even when an older batch has its state",
            [(0, 0, 0, 10, 10), (1, 100, 0, 110, 10), (0, 105, 5, 115, 15), (0, 300, 0, 310, 10), (1, 5, 5, 15, 15)],
            "0:0 1:1,4 0:2,3"
        },
        {
            "buttons of panel, icon and label in a row cost one call per state",
            [(0, 0, 0, 40, 20), (1, 2, 2, 18, 18), (2, 20, 4, 38, 16), (0, 50, 0, 90, 20), (1, 52, 2, 68, 18), (2, 70, 4, 88, 16)],
            "0:0,3 1:1,4 2:2,5"
        },
    };

    /// <summary>
    /// In the fourth case quad 2 overlaps quad 1 and so cannot reach the first batch of key 0. It
    /// opens a new one, which quad 3 joins. Quad 4 touches neither of those two, passes them and
    /// joins quad 1, still after quad 0, which it covers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Quads_merge_only_where_moving_them_changes_no_pixel(string _, (int key, float x0, float y0, float x1, float y1)[] quads, string expected)
    {
        var batcher = new QuadBatcher();
        foreach (var q in quads) batcher.Add(q.key, new Vector2(q.x0, q.y0), new Vector2(q.x1, q.y1));
        Assert.Equal(expected, Describe(batcher));
        Assert.Equal(quads.Length, batcher.quadCount);
    }

    [Fact]
    public void A_quad_looks_back_only_so_far_for_a_batch_of_its_state()
    {
        var batcher = new QuadBatcher();
        batcher.Add(0, Vector2.Zero, Vector2.One);
        // Puts LookBack batches of other keys on top of the first one. Nothing overlaps, so
        // distance alone keeps the last quad from joining it.
        for (var i = 1; i <= QuadBatcher.LookBack; i++) batcher.Add(i, new Vector2(i * 10f, 0f), new Vector2(i * 10f + 1f, 1f));
        batcher.Add(0, new Vector2(1000f, 0f), new Vector2(1001f, 1f));
        // The first batch, the LookBack fillers and the new last one.
        Assert.Equal(QuadBatcher.LookBack + 2, batcher.batchCount);
        Assert.Equal(0, batcher[batcher.batchCount - 1].key);
    }

    [Fact]
    public void A_cleared_batcher_starts_over()
    {
        var batcher = new QuadBatcher();
        for (var i = 0; i < 600; i++) batcher.Add(i % 3, new Vector2(i * 2f, 0f), new Vector2(i * 2f + 1f, 1f));
        Assert.Equal(3, batcher.batchCount);
        batcher.Clear();
        // Quad numbers restart at 0 after Clear, hence "5:0".
        batcher.Add(5, Vector2.Zero, Vector2.One);
        Assert.Equal("5:0", Describe(batcher));
    }

    /// <summary>
    /// Writes batches in draw order as key:quads, so "0:0,2 1:1" is key 0 drawing quads 0 and 2,
    /// then key 1 drawing quad 1.
    /// </summary>
    private static string Describe(QuadBatcher batcher)
    {
        var parts = new List<string>();
        for (var b = 0; b < batcher.batchCount; b++)
        {
            var quads = new List<int>();
            // A batch's quads form a chain through Next, which a negative index ends.
            for (var q = batcher[b].first; q >= 0; q = batcher.Next(q)) quads.Add(q);
            parts.Add(batcher[b].key + ":" + string.Join(",", quads));
        }
        return string.Join(" ", parts);
    }
}
