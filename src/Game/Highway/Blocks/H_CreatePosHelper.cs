/*
 * Works out where across the road something may be placed at a given distance, from the blocks in
 * the creator's usingList. getRandomXPos draws from the lane that getXRange finds, and getXRange
 * relies on the list running from near to far, the order in which blocks are added at z 200 and
 * scroll in. Nothing is cached, so an answer holds for the moment of the call.
 */
namespace Quarrion.Highway;

/// <summary>
/// Placement rules that keep crates and zombies in the free lanes beside the road blocks: the lane of a block is
/// its chosen free stretch, and the lane bends smoothly over the 50 m before, between and after blocks.
/// </summary>
public static class H_CreatePosHelper
{
    public const float ROAD_BLOCK_CREATE_ZPOS = 200f;
    public const float ZOMBIE_CREATE_ZPOS = 150f;
    public const float BONUS_BOX_CREATE_ZPOS = 200f;
    public const float ROAD_SIDE = 8f;
    public const float ONE_SIDE_OFFSET = 11f;
    public const float RANGE_SCALE = 0.8f;
    public const float BLEND_LENGTH = 50f;

    private static readonly Vector2 s_fullRoad = new(-ROAD_SIDE, ROAD_SIDE);

    private static List<H_RoadBlock> usingBlocks =>
        SceneContext.need<H_RoadBlockCreator>() is { } creator ? creator.usingList : s_none;

    private static readonly List<H_RoadBlock> s_none = new();

    public static float getRandomXPos(float zPos)
    {
        var range = getXRange(zPos);
        return range is { } r ? Random.Range(r.X, r.Y) : Random.Range(-ROAD_SIDE, ROAD_SIDE);
    }

    /// <summary>The shrunk lane at zPos, or none where the whole road is free.</summary>
    public static Vector2? getXRange(float zPos)
    {
        var blocks = usingBlocks;
        if (blocks.Count == 0) return null;
        foreach (var block in blocks)
            if (block.isZposIn(zPos)) return MathHelper.scaleRange(block.getChosenStretch(), RANGE_SCALE);

        // Index 0 means that no block lies behind zPos and -1 that none lies ahead; otherwise the
        // neighbour behind is one index lower.
        var aheadIndex = blocks.FindIndex(b => b.getZpos() > zPos);
        Vector2 range;
        if (aheadIndex == 0)
        {
            var first = blocks[0];
            var zFrom = first.getZmimMaxPos().X;
            if (zPos < zFrom - BLEND_LENGTH) return null;
            // With the block's front at z 120 and a chosen stretch of (-8, -2), zPos 95 is halfway
            // through the blend and gives (-8, 3) before shrinking.
            range = blend(zPos, zFrom - BLEND_LENGTH, s_fullRoad, zFrom, first.getChosenStretch());
        }
        else if (aheadIndex > 0)
        {
            var behind = blocks[aheadIndex - 1];
            var ahead = blocks[aheadIndex];
            range = blend(zPos, behind.getZmimMaxPos().Y, behind.getChosenStretch(), ahead.getZmimMaxPos().X, ahead.getChosenStretch());
        }
        else
        {
            var last = blocks[^1];
            var zTo = last.getZmimMaxPos().Y;
            if (zPos > zTo + BLEND_LENGTH) return null;
            range = blend(zPos, zTo, last.getChosenStretch(), zTo + BLEND_LENGTH, s_fullRoad);
        }
        return MathHelper.scaleRange(range, RANGE_SCALE);
    }

    private static Vector2 blend(float z, float z1, Vector2 stretch1, float z2, Vector2 stretch2)
    {
        // Two edges at the same z would divide by zero, so the second stretch is taken outright.
        var t = z2 - z1 != 0f ? Math.Clamp((z - z1) / (z2 - z1), 0f, 1f) : 1f;
        return stretch1 + (stretch2 - stretch1) * t;
    }

    public static float getOneSideRandomXPos(float zPos, bool isLeft)
    {
        var block = usingBlocks.Find(b => b.isZposIn(zPos));
        var stretches = block?.xRectSpareGroundList;
        // Without a block here the result is x -11 or 11, beyond the road edge at 8.
        if (stretches == null || stretches.Length == 0) return isLeft ? -ONE_SIDE_OFFSET : ONE_SIDE_OFFSET;
        var s = stretches[Random.Range(0, stretches.Length)];
        var m = (s.X + s.Y) * 0.5f;
        // A stretch of (2, 8) is split at 5, so left gives 2 to 5 and right 5 to 8.
        return isLeft ? Random.Range(s.X, m) : Random.Range(m, s.Y);
    }
}
