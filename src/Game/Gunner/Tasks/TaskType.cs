namespace Quarrion.Gunner;

/// <summary>The kinds of mission task; the values index every task array of <see cref="TaskSystem"/>.</summary>
public enum TaskType
{
    NULL_STAR = -1,
    NO_ZOMBIE_SELF_EXPLODE = 0,
    HIT_RATE_GREATER = 1,
    HIT_HEAD_KILLED = 2,
    GUN_KILLED = 3,
    ROCKET_KILLED = 4,
    FLAME_KILLED = 5,
    LASER_KILLED = 6,
    ELECTRICITY_KILLED = 7,
    SHOCKWAVE_KILLED = 8,
    HAND_GREADE_KILLED = 9,
    LAND_MINE_KILLED = 10,
    NO_USE_GREAT_WEAPON = 11,
    NO_USE_HEALT_BAG = 12,
    NO_USE_ITEM = 13,
    NULL_END = 14,
}
