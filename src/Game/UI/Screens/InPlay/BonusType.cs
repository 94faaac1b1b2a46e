namespace Quarrion.UI;

/// <summary>The kinds of gain a broken crate or a bonus zombie hands out; the hint icons are indexed by it.</summary>
public enum BonusType
{
    MONEY = 0,
    HEALTH_BAG = 1,
    HAND_GRENADE = 2,
    LAND_MINE = 3,
    AMMO = 4,
    SPEED_UP = 5,
}
