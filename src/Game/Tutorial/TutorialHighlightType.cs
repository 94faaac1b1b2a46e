namespace Quarrion.Tutorial;

/// <summary>How a step points at its target. The four pointer fingers follow in the order of <c>ojFingerList</c>.</summary>
public enum TutorialHighlightType
{
    NULL = 0,
    DOUBLE_TAP = 1,
    PRESS_BUTTON = 2,
    FINGER_UP = 3,
    FINGER_DOWN = 4,
    FINGER_LEFT = 5,
    FINGER_RIGHT = 6,
}
