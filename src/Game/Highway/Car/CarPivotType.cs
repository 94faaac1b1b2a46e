namespace Quarrion.Highway;

/// <summary>The pivot the vehicle tips about: its middle, or one edge.</summary>
public enum CarPivotType
{
    MIDDLE = 0,
    LEFT = 1,
    RIGHT = 2,
}
