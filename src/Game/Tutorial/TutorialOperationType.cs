namespace Quarrion.Tutorial;

/// <summary>What the player has to do to end a step once its panel is fully shown.</summary>
public enum TutorialOperationType
{
    NULL = -1,
    BUTTON_CLICK = 0,
    FLICK = 1,
    TAP_SCEEN = 2,
    DOUBLE_TAP_SCEEN = 3,
    TILT = 4,
    NOTHING_BUT_WAIT = 5,
    OTHER = 6,
}
