/*
 * Checks where zombies may be placed around road blocks, and how blocks are cleared and drawn from
 * a pool. The block helper puts hand-made blocks into the creator's usingList, and
 * H_CreatePosHelper, which is given only a z, finds them through shared state, so the creator and
 * its blocks must exist before a position is asked for. Random results are drawn twenty times and
 * checked against a range.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class PlacementTests
{
    /// <summary>A block at z with a 4 m deep footprint and one chosen free stretch.</summary>
    private static H_RoadBlock block(H_RoadBlockCreator creator, float z, Vector2 stretch)
    {
        var b = new GameObject("block").AddComponent<H_RoadBlock>();
        b.transform.position = new Vector3(0f, 0f, z);
        // The rectangle is relative to the block, so a block at z 200 covers 198 to 202; the
        // distances in the tests are measured from these edges.
        b.localBlockRect = new Rect(-1f, -2f, 2f, 4f);
        b.xRectSpareGroundList = [stretch];
        // With one stretch in the list and index 0 chosen, no random lane choice is left.
        b.randomXRectIndex = 0;
        creator.usingList.Add(b);
        return b;
    }

    /// <summary>
    /// A tenth of the width is cut from each side: at the block, 4 to 8 becomes 4.4 to 7.6. At 173,
    /// 25 m before its front edge, the road from -8 to 8 is half-way to that lane: -2 to 8, cut to
    /// -1 to 7.
    /// </summary>
    [Theory]
    [InlineData(200f, 4.4f, 7.6f)]
    [InlineData(198f - 25f, -1f, 7f)]
    public void Placement_follows_the_lane_of_the_block_and_bends_toward_it_over_50_m(float z, float min, float max)
    {
        using var host = HeadlessHost.Start();
        var creator = new GameObject("creator").AddComponent<H_RoadBlockCreator>();
        block(creator, 200f, new Vector2(4f, 8f));
        var range = H_CreatePosHelper.getXRange(z);
        Assert.NotNull(range);
        Assert.Equal(min, range!.Value.X, 3);
        Assert.Equal(max, range.Value.Y, 3);
        for (var i = 0; i < 20; i++) Assert.InRange(H_CreatePosHelper.getRandomXPos(z), min, max);
    }

    /// <summary>
    /// Both places are 58 m from the nearest edge of the block, beyond the 50 m bend, and null
    /// stands for no restriction.
    /// </summary>
    [Theory]
    [InlineData(140f)]
    [InlineData(260f)]
    public void Far_from_every_block_the_whole_road_is_free(float z)
    {
        using var host = HeadlessHost.Start();
        var creator = new GameObject("creator").AddComponent<H_RoadBlockCreator>();
        block(creator, 200f, new Vector2(4f, 8f));
        Assert.Null(H_CreatePosHelper.getXRange(z));
    }

    [Fact]
    public void Between_two_blocks_the_lane_blends_from_the_one_behind_to_the_one_ahead()
    {
        using var host = HeadlessHost.Start();
        var creator = new GameObject("creator").AddComponent<H_RoadBlockCreator>();
        block(creator, 100f, new Vector2(-8f, -4f));
        block(creator, 140f, new Vector2(4f, 8f));
        // Half-way between the near block's end (102) and the far block's start (138): (-2, 2), shrunk to (-1.6, 1.6).
        var range = H_CreatePosHelper.getXRange(120f)!.Value;
        Assert.Equal(-1.6f, range.X, 3);
        Assert.Equal(1.6f, range.Y, 3);
    }

    /// <summary>
    /// The stretch from -8 to -3 is split at its middle, -5.5, and the left side is the lower x.
    /// </summary>
    [Theory]
    [InlineData(true, -8f, -5.5f)]
    [InlineData(false, -5.5f, -3f)]
    public void An_attack_zombie_beside_a_block_stands_in_its_half_of_the_free_stretch(bool isLeft, float min, float max)
    {
        using var host = HeadlessHost.Start();
        var creator = new GameObject("creator").AddComponent<H_RoadBlockCreator>();
        block(creator, 150f, new Vector2(-8f, -3f));
        for (var i = 0; i < 20; i++) Assert.InRange(H_CreatePosHelper.getOneSideRandomXPos(150f, isLeft), min, max);
    }

    [Theory]
    [InlineData(true, -11f)]
    [InlineData(false, 11f)]
    public void Without_a_block_at_its_z_an_attack_zombie_stands_beside_the_road(bool isLeft, float x)
    {
        using var host = HeadlessHost.Start();
        var creator = new GameObject("creator").AddComponent<H_RoadBlockCreator>();
        // The block starts at 198, only 48 m ahead, which is near enough to bend getXRange. The
        // one-side rule looks only for a block at the z itself, so it answers exactly 11 m to the
        // side.
        block(creator, 200f, new Vector2(4f, 8f));
        Assert.Equal(x, H_CreatePosHelper.getOneSideRandomXPos(150f, isLeft));
    }

    [Fact]
    public void Clearing_near_the_vehicle_removes_every_block_reaching_into_the_first_30_m()
    {
        using var host = HeadlessHost.Start();
        var creator = new GameObject("creator").AddComponent<H_RoadBlockCreator>();
        var near = block(creator, 10f, new Vector2(4f, 8f));
        // This one covers 27 to 31 and lies only partly within the first 30 m, which is enough for
        // removal.
        var next = block(creator, 29f, new Vector2(4f, 8f));
        var far = block(creator, 60f, new Vector2(4f, 8f));
        creator.clearNearCarBlock();
        Assert.Equal([far], creator.usingList);
        Assert.False(near.gameObject.activeSelf);
        Assert.False(next.gameObject.activeSelf);
    }

    [Fact]
    public void A_type_pool_copies_each_template_once_in_a_shuffled_order_before_repeating()
    {
        using var host = HeadlessHost.Start();
        var pool = new GameObject("pool").AddComponent<H_RoadBlockTypeCreator>();
        pool.prefabList =
        [
            new Prefab("a", () => new GameObject("a").AddComponent<H_RoadBlock>().gameObject),
            new Prefab("b", () => new GameObject("b").AddComponent<H_RoadBlock>().gameObject),
            new Prefab("c", () => new GameObject("c").AddComponent<H_RoadBlock>().gameObject),
        ];
        var names = new System.Collections.Generic.HashSet<string>();
        for (var i = 0; i < 3; i++) names.Add(pool.create()!.gameObject.name);
        // A set ignores order, so any shuffle passes, but a template repeated within the first
        // three would leave fewer names.
        Assert.Equal(3, names.Count);
        Assert.NotNull(pool.create());
    }
}
