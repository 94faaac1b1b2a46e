/*
 * Describes one stretch of road as plain data and can blend two stretches into a third. lerp mixes
 * the numbers and ranges itself and leaves the two weight arrays to lerpList, which allocates new
 * ones, so a blended section shares no array with its inputs. The long constructor, by contrast,
 * keeps the arrays it is handed.
 */
namespace Quarrion.Highway;

/// <summary>One stretch of road: its length, the safe start, the spacing and mix of blocks and zombies, and the speed.</summary>
public sealed class H_SectionData
{
    public float length;
    public float safetyLength;
    public Vector2 bonusZombieSpaceRange;
    public float[]? roadBlockTypeList;
    public Vector2 roadBlockSpaceRangeStart;
    public Vector2 roadBlockSpaceRangeEnd;
    public float[]? attackZombieTypeList;
    public Vector2 attackZombieSpaceRange;
    public float carSpeed;

    public H_SectionData() { }

    public H_SectionData(float length, float safetyLength, Vector2 bonusZombieSpaceRange, float[] roadBlockTypeList,
        Vector2 roadBlockSpaceRangeStart, Vector2 roadBlockSpaceRangeEnd, float[] attackZombieTypeList, Vector2 attackZombieSapceRange, float carSpeed)
    {
        this.length = length;
        this.safetyLength = safetyLength;
        this.bonusZombieSpaceRange = bonusZombieSpaceRange;
        this.roadBlockTypeList = roadBlockTypeList;
        this.roadBlockSpaceRangeStart = roadBlockSpaceRangeStart;
        this.roadBlockSpaceRangeEnd = roadBlockSpaceRangeEnd;
        this.attackZombieTypeList = attackZombieTypeList;
        attackZombieSpaceRange = attackZombieSapceRange;
        this.carSpeed = carSpeed;
    }

    /// <summary>A new section between two; neither input changes.</summary>
    public static H_SectionData lerp(H_SectionData from, H_SectionData to, float t)
    {
        // Clamping stops the blend from running past either input: t = 1.5 gives the values of the
        // second section, t = -1 those of the first. With t = 0.25, lengths 100 and 200 give 125.
        var k = Math.Clamp(t, 0f, 1f);
        return new H_SectionData(
            from.length + k * (to.length - from.length),
            from.safetyLength + k * (to.safetyLength - from.safetyLength),
            Vector2.Lerp(from.bonusZombieSpaceRange, to.bonusZombieSpaceRange, k),
            lerpList(from.roadBlockTypeList, to.roadBlockTypeList, k),
            Vector2.Lerp(from.roadBlockSpaceRangeStart, to.roadBlockSpaceRangeStart, k),
            Vector2.Lerp(from.roadBlockSpaceRangeEnd, to.roadBlockSpaceRangeEnd, k),
            lerpList(from.attackZombieTypeList, to.attackZombieTypeList, k),
            Vector2.Lerp(from.attackZombieSpaceRange, to.attackZombieSpaceRange, k),
            from.carSpeed + k * (to.carSpeed - from.carSpeed));
    }

    // Element-wise blend with the first list's length; an entry missing from the second list blends toward 0.
    private static float[] lerpList(float[]? from, float[]? to, float k)
    {
        // A null first list counts as empty, so the result is then an empty array and not null,
        // even if the second list has entries.
        var a = from ?? [];
        var result = new float[a.Length];
        for (var i = 0; i < a.Length; i++)
        {
            // Entries of the second list beyond the first list's length are dropped. Example with
            // k = 0.5: {0.2, 0.8} toward {0.6} gives {0.4, 0.4}, the last value being 0.8 blended
            // halfway to 0.
            var b = to is not null && i < to.Length ? to[i] : 0f;
            result[i] = a[i] + k * (b - a[i]);
        }
        return result;
    }

    public override string ToString() =>
        "H_SectionData{length:" + DebugHelper.num(length) + " | safetyLength:" + DebugHelper.num(safetyLength) +
        " | bonusZombieSpaceRange:" + DebugHelper.vec2toStr(bonusZombieSpaceRange) + " | roadBlockTypeList:" + DebugHelper.arrayToString(roadBlockTypeList) +
        " | roadBlockSpaceRangeStart:" + DebugHelper.vec2toStr(roadBlockSpaceRangeStart) + " | roadBlockSpaceRangeEnd:" + DebugHelper.vec2toStr(roadBlockSpaceRangeEnd) +
        " | attackZombieTypeList:" + DebugHelper.arrayToString(attackZombieTypeList) + " | attackZombieSapceRange:" + DebugHelper.vec2toStr(attackZombieSpaceRange) + "}";
}
