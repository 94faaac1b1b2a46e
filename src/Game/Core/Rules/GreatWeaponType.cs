namespace Quarrion.Core;

/// <summary>The heavy weapons, in the order of their property rows and saved upgrade levels.</summary>
public enum GreatWeaponType
{
    ROCKET = 0,
    FLAME = 1,
    ELECTRICITY = 2,
    LASER = 3,
    SHOCK_WAVE = 4,
}
