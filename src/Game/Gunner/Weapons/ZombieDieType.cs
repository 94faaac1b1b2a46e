namespace Quarrion.Gunner;

/// <summary>What killed a zombie, as the mission tasks count it.</summary>
public enum ZombieDieType
{
    NULL = -1,
    HIT_HEAD = 0,
    GUN = 1,
    ROCKET = 2,
    FLAME = 3,
    LASER = 4,
    ELECTRICITY = 5,
    SHOCKWAVE = 6,
    HAND_GREADE = 7,
    LAND_MINE = 8,
}
