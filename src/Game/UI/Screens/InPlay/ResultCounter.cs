/*
 * Turns a progress share into the texts of a result screen, null-tolerant so a layout may lack any
 * of the labels. A screen writes the placeholders first, then calls lerp each frame with a growing
 * share; the small clip and sound helpers serve its timing.
 */
namespace Quarrion.UI;

/// <summary>The count-up both result screens share: numbers rise from zero, rounding half to even on every frame.</summary>
public static class ResultCounter
{
    /// <summary>
    /// Seconds the count-up lasts; the screens multiply elapsed time by 0.5 to get the share, so
    /// both must change together.
    /// </summary>
    public const float NUM_UPDATE_TIME = 2.0f;

    /// <summary>
    /// Clamping lets the last frame overshoot and still land on the value. A share of 0.25 gives 2
    /// for 10 (2.5) and 4 for 14 (3.5).
    /// </summary>
    public static int n(float t, int value) => (int)MathF.Round(Math.Clamp(t, 0f, 1f) * value, MidpointRounding.ToEven);

    /// <summary>Writes the six results at share <paramref name="t"/> of their values.</summary>
    public static void lerp(float t, int distance, int killed, int moneyAdd, int healthBagAdd, int handGrenadeAdd, int landmineAdd,
        GUIText? txtDistance, GUIText? txtKilled, GUIText? txtMoney, GUIText? txtHealthBag, GUIText? txtHandGrenade, GUIText? txtLandmine)
    {
        if (txtDistance != null) txtDistance.text = InPlayHooks.distance2Str(n(t, distance));
        if (txtKilled != null) txtKilled.text = n(t, killed).ToString();
        if (txtMoney != null) txtMoney.text = "+" + n(t, moneyAdd);
        if (txtHealthBag != null) txtHealthBag.text = "x" + n(t, healthBagAdd);
        if (txtHandGrenade != null) txtHandGrenade.text = "x" + n(t, handGrenadeAdd);
        if (txtLandmine != null) txtLandmine.text = "x" + n(t, landmineAdd);
    }

    /// <summary>
    /// Same texts as lerp writes at share zero, so nothing jumps when counting starts.
    /// </summary>
    public static void placeholders(GUIText? txtDistance, GUIText? txtKilled, GUIText? txtMoney, GUIText? txtHealthBag, GUIText? txtHandGrenade, GUIText? txtLandmine)
    {
        if (txtDistance != null) txtDistance.text = "0M";
        if (txtKilled != null) txtKilled.text = "0";
        if (txtMoney != null) txtMoney.text = "+0";
        if (txtHealthBag != null) txtHealthBag.text = "x0";
        if (txtHandGrenade != null) txtHandGrenade.text = "x0";
        if (txtLandmine != null) txtLandmine.text = "x0";
    }

    public static string? clipName(Animation? anim) => anim?.clip?.name;

    /// <summary>
    /// A missing animation or clip counts as zero seconds.
    /// </summary>
    public static float clipLength(Animation? anim) => anim?.clip?.length ?? 0f;

    public static void play(AudioType type) => AudioController.instance?.play(type);

    public static void stop(AudioType type) => AudioController.instance?.stop(type);
}
