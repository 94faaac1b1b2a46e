namespace Quarrion.Core;

/// <summary>The four sides of the shooting-mode vehicle, clockwise from above; the turret's yaw for side d is 90 x d degrees.</summary>
public enum CarDirection
{
    FORWARD = 0,
    RIGHT = 1,
    BACK = 2,
    LEFT = 3,
    NULL = 4,
}
