/*
 * Carries the stats of one zombie type for one band of levels; H_ZombiePropertyGroup decides which
 * instance applies. The long constructor stores both arrays by reference, so instances built from
 * the same array share it. The empty constructor leaves the arrays null and the numbers 0 until
 * the fields are set.
 */
namespace Quarrion.Highway;

/// <summary>One driving-mode zombie type at one level band.</summary>
public sealed class H_ZombieProperty
{
    public int health;
    public float shakePowerStep;
    public float probabilityBonus;
    public float[]? bonusProbabilityList;
    public Vector2[]? bonusCountRangeList;

    public H_ZombieProperty() { }

    public H_ZombieProperty(int health, float shakePowerStep, float probabilityBonus, float[] bonusProbabilityList, Vector2[] bonusCountRangeList)
    {
        this.health = health;
        this.shakePowerStep = shakePowerStep;
        this.probabilityBonus = probabilityBonus;
        this.bonusProbabilityList = bonusProbabilityList;
        this.bonusCountRangeList = bonusCountRangeList;
    }

    public override string ToString() =>
        "H_ZombieProperty{health:" + health + " | shakePowerStep:" + DebugHelper.num(shakePowerStep) +
        " | probabilityBonus:" + DebugHelper.num(probabilityBonus) + " | bonusProbabilityList:" + DebugHelper.arrayToString(bonusProbabilityList) +
        " | bonusCountRangeList:" + DebugHelper.vec2Array2str(bonusCountRangeList) + "}";
}
