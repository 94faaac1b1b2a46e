/*
 * Tells GUIUtility.GetControlID how a control takes focus; GUI's controls pass Passive.
 */
namespace Engine;

public enum FocusType
{
    Keyboard = 1,
    Passive = 2,
}
