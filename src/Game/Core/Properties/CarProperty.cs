/*
 * Carries the attributes of one vehicle as plain mutable values. PropertyData stores one per model
 * and level, and getAllCarProperty builds a fresh one by mixing cells of several levels, so
 * changing that result leaves the table alone.
 */
namespace Quarrion.Core;

/// <summary>One vehicle at one upgrade level.</summary>
public sealed class CarProperty
{
    public float health;
    public int H_damage;
    public int H_health;
    public float H_weight;
    public float warnigRange = 10;
    public int speedUpAmounts = 2;

    public CarProperty() { }

    /// <summary>
    /// Leaves warnigRange at 10 and speedUpAmounts at 2, from the field initialisers.
    /// </summary>
    public CarProperty(float health, int H_damage, int H_health, float H_weight)
    {
        this.health = health;
        this.H_damage = H_damage;
        this.H_health = H_health;
        this.H_weight = H_weight;
    }

    /// <summary>
    /// Chains to the shorter constructor, then overwrites those two defaults.
    /// </summary>
    public CarProperty(float health, int H_damage, int H_health, float H_weight, float warnigRange, int speedUpAmounts)
        : this(health, H_damage, H_health, H_weight)
    {
        this.warnigRange = warnigRange;
        this.speedUpAmounts = speedUpAmounts;
    }

    public override string ToString() =>
        "CarProperty{health:" + DebugHelper.num(health) + " | H_damage:" + H_damage + " | H_health:" + H_health +
        " | H_weight:" + DebugHelper.num(H_weight) + " | warnigRange:" + DebugHelper.num(warnigRange) +
        " | speedUpAmounts:" + speedUpAmounts + "}";
}
