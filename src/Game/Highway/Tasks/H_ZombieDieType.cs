namespace Quarrion.Highway;

/// <summary>How a driving-mode zombie died; the kill task of each kind counts it.</summary>
public enum H_ZombieDieType
{
    CAR_COLLIDE = 0,
    RUB = 1,
    CRASH_THROW = 2,
    SHOOT = 3,
    SPEED_UP_THROW = 4,
}
