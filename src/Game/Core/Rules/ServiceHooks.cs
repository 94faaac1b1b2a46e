namespace Quarrion.Core;

/// <summary>
/// Where the core reaches screens and the ad placement that live in other subsystems. Those subsystems fill the
/// hooks when their objects exist and clear them when they go; an empty hook means that screen or service is not
/// there, which is exactly the case the core would otherwise test for, so an empty hook is simply skipped.
/// </summary>
public static class ServiceHooks
{
    /// <summary>The main menu's developer panel switch; the menu reads and shows it, the Android side may switch it.</summary>
    public static bool showGunnerTest = true;

    /// <summary>The screen stack's scene load with its closing-door animation; the core falls back to a plain load.</summary>
    public static Action<int>? loadScene;

    /// <summary>Whether the top bar's widgets are shown; empty while there is no top bar.</summary>
    public static Func<bool>? isHeadShown;

    /// <summary>The top bar's rewarded-video button: its enabled form when true.</summary>
    public static Action<bool>? resetCorvaneAdsBtn;

    /// <summary>Opens the rewarded-video reward dialog through the top bar.</summary>
    public static Action? showVideoCheckDialog;

    /// <summary>The exit dialog's relayout after the Android side's small full-screen ad closed; empty without the dialog.</summary>
    public static Action? onPlatfomFullScreenSmallClosed;

    /// <summary>The ad placement's switch-off when the game becomes ad-free.</summary>
    public static Action? closeAllForAdFree;

    /// <summary>The ad placement's note that the app is about to leave for billing or a video, so no resume interstitial follows.</summary>
    public static Action? suppressNextResumeInterstitial;

    internal static void resetStatics()
    {
        showGunnerTest = true;
        loadScene = null;
        isHeadShown = null;
        resetCorvaneAdsBtn = null;
        showVideoCheckDialog = null;
        onPlatfomFullScreenSmallClosed = null;
        closeAllForAdFree = null;
        suppressNextResumeInterstitial = null;
    }
}
