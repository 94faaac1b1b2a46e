namespace Quarrion.Ads;

/// <summary>
/// The game's overlay ad slots and the full-screen interstitial, as the screens and the bridge ask for them. The slots
/// remember what is wanted and what shows; until the ad library fills <see cref="trySlot"/> nothing can show, so every
/// wish is recorded and every show fails quietly.
/// </summary>
public static class RUDOverlayAds
{
    public const string SLOT_MAIN = "overlay_main";
    public const string SLOT_LOADING = "overlay_loading";
    public const string SLOT_PLAYGAME = "overlay_playgame";
    public const string SLOT_INTERSTITIAL = "overlay_interstitial";

    /// <summary>How long an in-play slot waits, in real seconds, before it tries to show again.</summary>
    public const float PLAY_GAME_RETRY_SECONDS = 1f;

    /// <summary>Shows a slot (name, left layout) and tells whether it showed; the ad library installs it.</summary>
    public static Func<string, bool, bool>? trySlot;

    /// <summary>Hides a slot by name; the ad library installs it.</summary>
    public static Action<string>? hideSlot;

    public static bool adsEnabled = true;
    public static bool mainMenuAdWanted;
    public static bool mainMenuAdShown;
    public static bool loadingAdShown;
    public static bool playGameAdWanted;
    public static bool playGameAdOnLeft;
    public static bool playGameAdShown;
    public static float playGameNextTryRealtime;
    public static bool resumeInterstitialSuppressed;
    public static float resumeSuppressedRealtime;

    public static void SetMainMenuAd(bool show)
    {
        mainMenuAdWanted = show;
        if (show)
        {
            mainMenuAdShown = TryShow(SLOT_MAIN, false);
            return;
        }
        mainMenuAdShown = false;
        Hide(SLOT_MAIN);
    }

    public static void SetLoadingAd(bool show)
    {
        if (show)
        {
            if (!loadingAdShown) loadingAdShown = TryShow(SLOT_LOADING, false);
            return;
        }
        Hide(SLOT_LOADING);
        loadingAdShown = false;
    }

    public static void SetPlayGameAd(bool show, bool onLeft)
    {
        if (show)
        {
            playGameAdWanted = true;
            playGameAdOnLeft = onLeft;
            TryPlayGameAd();
            return;
        }
        playGameAdWanted = false;
        playGameAdShown = false;
        Hide(SLOT_PLAYGAME);
    }

    /// <summary>Retries a wanted in-play slot once a second of real time; the bootstrap calls it every frame.</summary>
    public static void Tick()
    {
        if (!playGameAdWanted || playGameAdShown || Time.realtimeSinceStartup < playGameNextTryRealtime) return;
        TryPlayGameAd();
    }

    /// <summary>Shows the full-screen interstitial; without a ready panel, or ad-free, <paramref name="onHide"/> runs at once.</summary>
    public static bool ShowInterstitial(Action? onHide)
    {
        // No interstitial panel exists in this build, so the caller carries on at once.
        onHide?.Invoke();
        return false;
    }

    public static void CloseAllForAdFree()
    {
        adsEnabled = false;
        mainMenuAdWanted = mainMenuAdShown = false;
        loadingAdShown = false;
        playGameAdWanted = playGameAdShown = false;
        Hide(SLOT_MAIN);
        Hide(SLOT_LOADING);
        Hide(SLOT_PLAYGAME);
        Hide(SLOT_INTERSTITIAL);
    }

    public static void SuppressNextResumeInterstitial()
    {
        if (AdsBootstrap.instance == null) return;
        resumeInterstitialSuppressed = true;
        resumeSuppressedRealtime = Time.realtimeSinceStartup;
    }

    private static void TryPlayGameAd()
    {
        playGameAdShown = TryShow(SLOT_PLAYGAME, playGameAdOnLeft);
        playGameNextTryRealtime = Time.realtimeSinceStartup + PLAY_GAME_RETRY_SECONDS;
    }

    private static bool TryShow(string slot, bool onLeft) => adsEnabled && trySlot is { } show && show(slot, onLeft);

    private static void Hide(string slot) => hideSlot?.Invoke(slot);

    internal static void resetStatics()
    {
        trySlot = null;
        hideSlot = null;
        adsEnabled = true;
        mainMenuAdWanted = mainMenuAdShown = loadingAdShown = false;
        playGameAdWanted = playGameAdOnLeft = playGameAdShown = false;
        playGameNextTryRealtime = 0f;
        resumeInterstitialSuppressed = false;
        resumeSuppressedRealtime = 0f;
    }
}
