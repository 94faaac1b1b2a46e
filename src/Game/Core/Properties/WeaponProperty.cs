/*
 * Carries the eight attributes of one weapon, for machine guns and heavy weapons alike.
 * PropertyData fills its grids with these and composes a player's weapon by reading each attribute
 * from the cell of its own upgrade level.
 */
namespace Quarrion.Core;

/// <summary>One machine gun or heavy weapon at one upgrade level; the field order is the upgrade attribute order.</summary>
public sealed class WeaponProperty
{
    /// <summary>
    /// In the built-in heavy weapon table this is the value that grows: row 2 at level 3 gives 10 +
    /// 2 + 2 = 14.
    /// </summary>
    public int amounts;
    public float magazineSize;
    public float damage;
    public float damgeRadius;
    public float attackRange;
    public float rate;
    public float accuracy;
    public float controlTime;

    public WeaponProperty() { }

    /// <summary>
    /// Callers pass these by position and seven are floats, so swapping two would still compile and
    /// quietly mix up attributes.
    /// </summary>
    public WeaponProperty(int amounts, float magazineSize, float damage, float damgeRadius, float attackRange, float rate, float accuracy, float controlTime)
    {
        this.amounts = amounts;
        this.magazineSize = magazineSize;
        this.damage = damage;
        this.damgeRadius = damgeRadius;
        this.attackRange = attackRange;
        this.rate = rate;
        this.accuracy = accuracy;
        this.controlTime = controlTime;
    }

    /// <summary>The attribute at an upgrade column: 0 amounts, 1 magazine size, ... 7 control time.</summary>
    public float valueOf(int attribute) => attribute switch
    {
        0 => amounts,
        1 => magazineSize,
        2 => damage,
        3 => damgeRadius,
        4 => attackRange,
        5 => rate,
        6 => accuracy,
        _ => controlTime,
    };

    public override string ToString() =>
        "WeaponProperty{amounts:" + amounts + " | magazineSize:" + DebugHelper.num(magazineSize) + " | damage:" + DebugHelper.num(damage) +
        " | damgeRadius:" + DebugHelper.num(damgeRadius) + " | attackRange:" + DebugHelper.num(attackRange) + " | rate:" + DebugHelper.num(rate) +
        " | accuracy:" + DebugHelper.num(accuracy) + " | controlTime:" + DebugHelper.num(controlTime) + "}";
}
