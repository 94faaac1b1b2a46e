namespace Quarrion.Highway;

/// <summary>Where a road block met the vehicle: head-on, or a rub along the left or right side.</summary>
public enum CarCollsionType
{
    MIDDLE = 0,
    LEFT = 1,
    RIGHT = 2,
}
