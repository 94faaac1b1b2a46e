/*
 * Carries the values of one item kind for one stretch of career levels. OthersPropertyData keeps
 * an ordered array of these per kind and returns the stored instance itself, so a change made
 * through a lookup result shows in later lookups too.
 */
namespace Quarrion.Core;

/// <summary>One item kind (grenade, mine, oil drum, crate) at one level band, ending (exclusive) at <see cref="maxLevel"/>.</summary>
public sealed class OtherProperty
{
    /// <summary>
    /// With bands ending at 10 and 20, level 9 takes the first and level 10 the second. The last
    /// band also takes higher levels, whatever its own value.
    /// </summary>
    public int maxLevel;
    public float damage;
    public float damageRadius;
    public float triggerSize;
    public float health;
    public float probabilityBonus;
    public float[]? bonusWeightList;
    public Vector2[]? bonusCountRangeList;

    public OtherProperty() { }

    public OtherProperty(int maxLevel, float damage, float damageRadius, float triggerSize, float health, float probabilityBonus,
        float[]? bonusWeightList, Vector2[]? bonusCountRangeList)
    {
        this.maxLevel = maxLevel;
        this.damage = damage;
        this.damageRadius = damageRadius;
        this.triggerSize = triggerSize;
        this.health = health;
        this.probabilityBonus = probabilityBonus;
        // Both arrays are kept by reference, so the caller's later edits show here.
        this.bonusWeightList = bonusWeightList;
        this.bonusCountRangeList = bonusCountRangeList;
    }

    public override string ToString() =>
        "OtherProperty{maxLevel:" + maxLevel + " | damage:" + DebugHelper.num(damage) + " | damageRadius:" + DebugHelper.num(damageRadius) +
        " | triggerSize:" + DebugHelper.num(triggerSize) + " | health:" + DebugHelper.num(health) +
        " | probabilityBonus:" + DebugHelper.num(probabilityBonus) + " | bonusWeightList:" + DebugHelper.arrayToString(bonusWeightList) +
        " | bonusCountRangeList:" + DebugHelper.vec2Array2str(bonusCountRangeList) + " | }";
}
