namespace Quarrion.UI;

/// <summary>The Back key: Android's Back arrives as Escape; on the desktop Backspace serves as well.</summary>
public static class BackKey
{
    public static bool wentDown => Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Backspace);
}
