namespace Quarrion.UI;

/// <summary>The scene-wide animation played around a switch; type t uses entry t - 1 of the switcher's list.</summary>
public enum CommonUISwitchAnimType
{
    NULL = 0,
    BLACK_CURTAIN = 1,
    UP_DOWN_DOOR = 2,
}
