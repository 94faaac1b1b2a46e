using Quarrion.Core;

namespace Quarrion.UI;

/// <summary>
/// Where the in-play screens reach the parts of the modes around them: the two mode controllers, the radar, the
/// driving display, the confirmation dialog, the paused-time clip player and the zombie list. Each is empty until
/// its owner installs it, and the screens then skip what they would have asked of it.
/// </summary>
public static class InPlayHooks
{
    /// <summary>The shooting mode's controller while one lives in the scene.</summary>
    public static IPlayModeController? gunnerController;

    /// <summary>The driving mode's controller while one lives in the scene.</summary>
    public static IPlayModeController? highwayController;

    /// <summary>Whether the shooting mission is over; the screen blood no longer flashes then.</summary>
    public static Func<bool>? isGunnerOver;

    public static Action? showRadar;
    public static Action? hideRadar;

    /// <summary>The driving display's repair-pack count.</summary>
    public static Action<int>? refreshHighwayHealthBagNum;

    public static ISureDialog? sureDialog;

    /// <summary>Plays a clip state on real time, so it moves while the game is paused.</summary>
    public static Action<AnimationState>? playAnimationWhenPause;
    public static Action<AnimationState>? stopAnimationWhenPause;

    /// <summary>The zombies in play, for the direction warning.</summary>
    public static Func<IEnumerable<IWarningZombie>>? currentZombies;

    static InPlayHooks()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static void reset()
    {
        gunnerController = null;
        highwayController = null;
        isGunnerOver = null;
        showRadar = null;
        hideRadar = null;
        refreshHighwayHealthBagNum = null;
        sureDialog = null;
        playAnimationWhenPause = null;
        stopAnimationWhenPause = null;
        currentZombies = null;
    }

    /// <summary>
    /// Metres up to 999 as "123M", longer ones in kilometres with two decimals cut off, not rounded ("1.23KM"), as the
    /// driving display writes them.
    /// </summary>
    public static string distance2Str(int d)
    {
        if (d <= 999) return d + "M";
        return d / 1000 + "." + d % 1000 / 100 + d % 100 / 10 + "KM";
    }

    /// <summary>Runs a hook of the shooting display; one nobody installed logs an error once and is skipped.</summary>
    internal static void call(Action? hook, string name)
    {
        if (hook is not null) hook();
        else Quarrion.Gunner.SeamLog.missing("InPlayHooks." + name, "receiver");
    }

    /// <summary>Whether the shooting mission is over; without a controller the error is logged once and play counts as on.</summary>
    internal static bool gunnerOver()
    {
        if (isGunnerOver is not null) return isGunnerOver();
        Quarrion.Gunner.SeamLog.missing("InPlayHooks." + nameof(isGunnerOver), "GameStateController");
        return false;
    }

    internal static void playPaused(AnimationState? state)
    {
        if (state is null) return;
        if (playAnimationWhenPause is null)
        {
            Debug.LogError("PlayAnimationWhenPause instance is null, please assgin it to a gameobject");
            return;
        }
        playAnimationWhenPause(state);
    }

    internal static void stopPaused(AnimationState? state)
    {
        if (state is null) return;
        stopAnimationWhenPause?.Invoke(state);
    }
}
