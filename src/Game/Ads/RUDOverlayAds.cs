using Fernwick.Ads;
using Fernwick.Ads.Immersive;
using Quarrion.UI;

namespace Quarrion.Ads;

/// <summary>
/// The game's front for the overlay slots and the full-screen interstitial. Screens state plain wishes ("the menu ad
/// should show"); each wish is remembered and retried once a second until its slot really shows, because the slot's ad
/// may still be loading when the screen opens. The component part runs the retries, hears ad clicks and decides whether
/// a return from the background earns an interstitial.
/// </summary>
public sealed class RUDOverlayAds : Behaviour, Quarrion.UI.IScreenRelayout
{
    public const string OverlayMain = "overlay_main";
    public const string OverlayLoading = "overlay_loading";
    public const string OverlayPlaygame = "overlay_playgame";
    public const string OverlayInterstitial = "overlay_interstitial";
    public const float ExternalLeaveWindow = 2f;
    public const float PlayAdGunnerScale = 0.45f;
    public const float MinScreenAspect = 1.5f;

    /// <summary>How long a wish waits, in unscaled seconds, before the next attempt.</summary>
    private const float RetrySeconds = 1f;

    public static bool mainAdWanted;
    public static bool mainAdShown;
    public static float mainAdRetryAt;
    public static bool loadingAdShown;
    public static bool playAdWanted;
    public static bool playAdShown;
    public static bool playAdOnLeft;
    public static float playAdRetryAt;

    /// <summary>The shown menu or in-play ad is hidden for now because a dialog, another screen or a tutorial panel lies over its screen.</summary>
    public static bool mainAdCovered;
    public static bool playAdCovered;

    public static RUDOverlayAds? instance { get; private set; }

    /// <summary>The driving mode's in-play ad: a fixed spot at the upper left, clear of the road.</summary>
    public static readonly OverlayShowParams PlayAdLeft = new()
    {
        anchorMin = new Vector2(0f, 0.85f),
        anchorMax = new Vector2(0f, 0.85f),
        pivot = new Vector2(0f, 1f),
        anchoredPosition = new Vector3(16f, 0f, 0f),
    };

    private static readonly Action<ImmersiveAdEventInfo> s_clickHandler = static _ => SuppressNextResumeInterstitial();

    [NonCloned] private bool wentToBackground;
    [NonCloned] private bool externalLeavePending;
    [NonCloned] private float externalLeaveMarkedAt;
    [NonCloned] private bool skipThisResume;
    [NonCloned] private bool adClickHooked;
    [NonCloned] private ImmersiveAdInventory? _hookedInventory;

    public static void SetMainMenuAd(bool show)
    {
        mainAdWanted = show;
        if (show)
        {
            TryMainAd();
            return;
        }
        mainAdShown = false;
        mainAdCovered = false;
        CloseSlot(OverlayMain);
    }

    public static void SetLoadingAd(bool show)
    {
        if (!show)
        {
            loadingAdShown = false;
            CloseSlot(OverlayLoading);
            return;
        }
        if (loadingAdShown) return;
        loadingAdShown = ShowSlot(OverlayLoading, null);
    }

    public static void SetPlayGameAd(bool show, bool onLeft)
    {
        playAdWanted = show;
        if (show)
        {
            playAdOnLeft = onLeft;
            TryPlayAd();
            return;
        }
        playAdShown = false;
        playAdCovered = false;
        CloseSlot(OverlayPlaygame);
    }

    /// <summary>The shooting mode's in-play ad: its left edge 0.34 screen heights in from the left whatever the aspect.</summary>
    public static OverlayShowParams PlayAdGunnerLayout()
    {
        var a = Screen.height > 0 ? (float)Screen.width / Screen.height : 1.5f;
        var anchor = new Vector2(0.34f / a + 0.002f, 0.75f);
        return new OverlayShowParams
        {
            scale = PlayAdGunnerScale,
            anchorMin = anchor,
            anchorMax = anchor,
            pivot = new Vector2(0f, 0.5f),
            anchoredPosition = Vector3.Zero,
        };
    }

    /// <summary>Shows the interstitial; when it cannot, <paramref name="onHide"/> runs at once so the game flow goes on.</summary>
    public static bool ShowInterstitial(Action? onHide)
    {
        if (!Platform.getAdFree() && !ImmersiveInterstitialPanelVessik.IsShowing)
        {
            if (FindObjectOfType<ImmersiveInterstitialPanelVessik>(true) is { } panel) return panel.Show(onHide);
            Debug.LogWarning("[ShowInterstitial] ImmersiveInterstitialPanelVessik 未找到");
        }
        onHide?.Invoke();
        return false;
    }

    public static void CloseAllForAdFree()
    {
        FernwickAds.SetAdsEnabled(false);
        mainAdWanted = mainAdShown = mainAdCovered = false;
        loadingAdShown = false;
        playAdWanted = playAdShown = playAdCovered = false;
        if (ImmersiveInterstitialPanelVessik.IsShowing) FindObjectOfType<ImmersiveInterstitialPanelVessik>(true)?.ForceClose();
    }

    /// <summary>The player is leaving for a purchase, a rewarded video or an ad's page: the return must not greet them with an interstitial.</summary>
    public static void SuppressNextResumeInterstitial()
    {
        if (instance == null) return;
        instance!.externalLeavePending = true;
        instance.externalLeaveMarkedAt = Time.realtimeSinceStartup;
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        // A rejected second start-up object takes its front along when it goes; the survivor carries on as the front.
        if (instance == null) instance = this;
        HookClicks();
        if (externalLeavePending && Time.realtimeSinceStartup - externalLeaveMarkedAt > ExternalLeaveWindow) externalLeavePending = false;
        if (mainAdWanted && !mainAdShown && Time.unscaledTime >= mainAdRetryAt) TryMainAd();
        if (playAdWanted && !playAdShown && Time.unscaledTime >= playAdRetryAt) TryPlayAd();
        // The ad canvas draws above every screen, so an ad gives way to whatever opens over the screen it serves.
        if (mainAdShown) mainAdCovered = FollowCover(OverlayMain, mainAdCovered, IsCovering(Quarrion.Menus.UIMainMenu.instance), TryMainAd);
        if (playAdShown) playAdCovered = FollowCover(OverlayPlaygame, playAdCovered, IsCovering(PlayScreen()), TryPlayAd);
    }

    private static UIBase? PlayScreen() =>
        Quarrion.Highway.H_UIPlaying.instance is { } road && road ? road : UIPlaying.instance is { } hud && hud ? hud : null;

    /// <summary>True while something lies over <paramref name="screen"/>: another screen or dialog on top of the stack, or a tutorial panel.</summary>
    internal static bool IsCovering(UIBase? screen)
    {
        if (Quarrion.Tutorial.TutorialController.instance is { } tutorial && tutorial
            && tutorial.tutorialState != Quarrion.Tutorial.TutorialController.TutorialState.NULL) return true;
        if (screen == null || UISwitcher.instance is not { } switcher || !switcher) return false;
        return !ReferenceEquals(switcher.getCurrentUI(true), screen);
    }

    /// <summary>Hides a shown slot's ad while covered and shows it again once uncovered; answers the new covered state.</summary>
    private static bool FollowCover(string adName, bool wasCovered, bool covered, Action show)
    {
        if (covered == wasCovered) return covered;
        if (covered) CloseSlot(adName);
        else show();
        return covered;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) OnSentToBackground();
        else OnCameBack();
    }

    protected override void OnDestroy()
    {
        if (adClickHooked && _hookedInventory != null) _hookedInventory!.AdClicked -= s_clickHandler;
        adClickHooked = false;
        _hookedInventory = null;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void HookClicks()
    {
        if (adClickHooked || ImmersiveAdInventory.Instance() is not { } inventory) return;
        inventory.AdClicked += s_clickHandler;
        _hookedInventory = inventory;
        adClickHooked = true;
    }

    private void OnSentToBackground()
    {
        wentToBackground = true;
        if (externalLeavePending)
        {
            externalLeavePending = false;
            if (Time.realtimeSinceStartup - externalLeaveMarkedAt <= ExternalLeaveWindow)
            {
                skipThisResume = true;
                return;
            }
        }
        if (!skipThisResume && Platform.ConsumeOrientationFixResume()) skipThisResume = true;
    }

    private void OnCameBack()
    {
        if (!wentToBackground) return;
        wentToBackground = false;
        if (skipThisResume)
        {
            skipThisResume = false;
            return;
        }
        if (Platform.ConsumeOrientationFixResume() || ImmersiveInterstitialPanelVessik.IsShowing) return;
        var scene = SceneManager.GetActiveScene().buildIndex;
        if (scene == GameController.SCENE_LOADING || GameController.IsPlayScene(scene)) return;
        ShowInterstitial(null);
    }

    private static void TryMainAd()
    {
        mainAdShown = ShowSlot(OverlayMain, null);
        if (!mainAdShown) mainAdRetryAt = Time.unscaledTime + RetrySeconds;
    }

    private static void TryPlayAd()
    {
        playAdShown = ShowSlot(OverlayPlaygame, playAdOnLeft ? PlayAdLeft : PlayAdGunnerLayout());
        if (!playAdShown) playAdRetryAt = Time.unscaledTime + RetrySeconds;
    }

    /// <summary>
    /// A resized window: a slot the window is now too narrow for closes and waits (its wish stands, so it comes back
    /// once the window is wide enough again), and the shooting mode's ad, placed by the aspect, is laid out again.
    /// </summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (ScreenTooNarrow())
        {
            if (mainAdShown) CloseSlot(OverlayMain);
            if (playAdShown) CloseSlot(OverlayPlaygame);
            if (loadingAdShown) CloseSlot(OverlayLoading);
            mainAdShown = playAdShown = loadingAdShown = false;
            mainAdCovered = playAdCovered = false;
            return;
        }
        // A covered ad stays hidden; it is laid out for the window when it shows again.
        if (playAdShown && !playAdOnLeft && !playAdCovered) TryPlayAd();
    }

    internal static bool ScreenTooNarrow() => Screen.height <= 0 || (float)Screen.width / Screen.height < MinScreenAspect;

    private static bool ShowSlot(string adName, OverlayShowParams? layout)
    {
        if (Platform.getAdFree() || ScreenTooNarrow()) return false;
        if (ImmersiveOverlayMgr.Instance() is not { } overlay)
        {
            Debug.LogWarning("[ShowOverlayAd] ImmersiveOverlayMgr 未找到。 adName=" + adName);
            return false;
        }
        if (!overlay.IsReady(adName))
        {
            Debug.LogWarning("[ShowOverlayAd] 尚未 Ready adName=" + adName);
            return false;
        }
        if (overlay.Show(adName, layout)) return true;
        Debug.LogWarning("[ShowOverlayAd] Show 失败 adName=" + adName);
        return false;
    }

    private static void CloseSlot(string adName) => ImmersiveOverlayMgr.Instance()?.Close(adName);

    internal static void resetStatics()
    {
        mainAdWanted = mainAdShown = loadingAdShown = false;
        playAdWanted = playAdShown = playAdOnLeft = false;
        mainAdCovered = playAdCovered = false;
        mainAdRetryAt = playAdRetryAt = 0f;
        instance = null;
    }
}
