/*
 * Carries the combat and bonus values of one zombie band. ZombiePropertyGroup returns the stored
 * instance, which all users of that band share, so the multiply operator is the way to get scaled
 * values without altering the table.
 */
namespace Quarrion.Core;

/// <summary>One shooting-mode zombie sub-kind at one level band.</summary>
public sealed class ZombieProperty
{
    /// <summary>
    /// A whole number, so scaling rounds it with halves going to even: 3 at factor 1.5 gives 4.5
    /// and becomes 4.
    /// </summary>
    public int health;
    public float speed;
    public float dps;
    public float probabilityBonus;
    public float[]? bonusProbabilityList;
    public Vector2[]? bonusCountRangeList;

    public ZombieProperty() { }

    public ZombieProperty(int health, float speed, float dps, float probabilityBonus, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList)
    {
        this.health = health;
        this.speed = speed;
        this.dps = dps;
        this.probabilityBonus = probabilityBonus;
        // The arrays are stored without copying, and scaled copies point at them too, so editing
        // an element reaches all of them.
        this.bonusProbabilityList = bonusProbabilityList;
        this.bonusCountRangeList = bonusCountRangeList;
    }

    /// <summary>A scaled copy; the bonus arrays are shared with the original.</summary>
    public static ZombieProperty operator *(ZombieProperty p, float factor) =>
        new((int)MathF.Round(p.health * factor, MidpointRounding.ToEven), p.speed * factor, p.dps * factor,
            p.probabilityBonus, p.bonusProbabilityList, p.bonusCountRangeList);

    public override string ToString() =>
        "ZombieProperty{health:" + health + " | speed:" + DebugHelper.num(speed) + " | dps:" + DebugHelper.num(dps) +
        " | probabilityBonus:" + DebugHelper.num(probabilityBonus) + " | bonusProbabilityList:" + DebugHelper.arrayToString(bonusProbabilityList) +
        " | bonusCountRangeList:" + DebugHelper.vec2Array2str(bonusCountRangeList) + "}";
}
