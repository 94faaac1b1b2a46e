/*
 * Holds one AdRuntime per configured name, built in Awake and looked up by name from then on.
 * PreloadAll, Refresh, Take, expiry and the retry countdown in Update each lead to BeginLoad,
 * which starts the next load. An ad's AdLoadSession ties it to its event receiver through
 * _sessionsByAd. The session stays there after Take, so whoever took the ad has to call
 * NotifyAdDestroyed once the ad is gone. The methods that give access to a ready ad check its age
 * themselves, so a stale one is not handed out between two Updates.
 */
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// The preload pool: at most one ready, untaken ad per configured name, parked out of sight; handed to whoever shows
/// it, with the next load begun at once. Untaken ads expire after an hour, and <see cref="ShouldReplaceShowingAd"/>
/// decides when a showing ad is swapped. Loading lives in the other half of the class. Survives scene loads.
/// </summary>
public sealed partial class ImmersiveAdInventory : Behaviour
{
    private static ImmersiveAdInventory? g_Instance;

    public List<ImmersiveAdConfig> ads = new();
    public bool preloadOnImmersiveReady = true;
    public float loadRetryInitialSeconds = 5f;
    public float loadRetryMaxSeconds = 60f;
    public float readyUnusedExpireSeconds = 3600f;
    public ImmersiveReplaceAfterClickMode replaceAfterClick = ImmersiveReplaceAfterClickMode.OnNextShow;
    public float replaceAfterShowWithoutClickSeconds = 30f;
    public float replaceMinShowSeconds = 2f;

    public event Action<ImmersiveAdEventInfo>? AdImpression;
    public event Action<ImmersiveAdEventInfo>? AdClicked;
    public event Action<ImmersiveAdEventInfo, AdValue?>? AdPaid;
    public event Action<ImmersiveAdLoadEventInfo>? AdLoadRequested;
    public event Action<ImmersiveAdLoadEventInfo>? AdLoadSucceeded;
    public event Action<ImmersiveAdLoadEventInfo>? AdLoadFailed;

    /// <summary>
    /// Ordinal keys make ad names case-sensitive, so "Lobby" and "lobby" would be two ads.
    /// </summary>
    [NonCloned] private readonly Dictionary<string, AdRuntime> _runtimes = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by object identity, so a lookup does not depend on how the ad type defines equality.
    /// </summary>
    [NonCloned] private readonly Dictionary<ImmersiveInGameDisplayAd, AdLoadSession> _sessionsByAd = new(ReferenceEqualityComparer.Instance);
    [NonCloned] private GameObject? _worldPark;
    [NonCloned] private GameObject? _canvasPark;
    [NonCloned] private bool _accepted;

    /// <summary>Real seconds since launch; the time base of expiry and replacement.</summary>
    internal static Func<float> realtime = static () => Time.realtimeSinceStartup;

    /// <summary>
    /// A destroyed instance tests false in the engine's bool conversion and is turned into a true
    /// null here, so callers can rely on "is" patterns and "?.".
    /// </summary>
    public static ImmersiveAdInventory? Instance() => g_Instance ? g_Instance : null;

    /// <summary>The state of one configured ad.</summary>
    public sealed class AdRuntime(ImmersiveAdConfig config)
    {
        public ImmersiveAdConfig Config = config;
        public ImmersiveInGameDisplayAd? ReadyAd;
        public GameObject? ReadyAdGo;
        public AdLoadSession? ReadySession;
        public bool Loading;
        public float RetryTimer;
        public int RetryFailCount;
        /// <summary>
        /// Stamp taken from the realtime clock; negative means no ready ad is being timed, and
        /// IsExpired then answers false.
        /// </summary>
        public float ReadyAtRealtime = -1f;
        public int LoadGeneration;
        public int AspectLoadIndex;
    }

    /// <summary>One load request; once voided, the SDK's further events for it are ignored.</summary>
    public sealed class AdLoadSession(string adName, ImmersiveAdLoadEventInfo loadContext)
    {
        public string AdName = adName;
        public ImmersiveInGameDisplayAd? Ad;
        public bool Voided;
        public IImmersiveAdEventReceiver? Receiver;
        public ImmersiveAdLoadEventInfo LoadContext = loadContext;
    }

    protected override void Awake()
    {
        if (Instance() is { } existing && !ReferenceEquals(existing, this))
        {
            Debug.LogWarning("[ImmersiveAdInventory] 已存在实例，销毁重复物体。");
            // Only this component is destroyed, not its object. Since _accepted stays false, the
            // duplicate's OnDestroy returns without touching anything.
            Destroy(this);
            return;
        }
        g_Instance = this;
        _accepted = true;
        DontDestroyOnLoad(gameObject);
        EnsureParks();
        foreach (var config in ads)
        {
            if (config is null || string.IsNullOrEmpty(config.adName)) continue;
            // The first config with a given name wins; later ones are logged and dropped.
            if (_runtimes.ContainsKey(config.adName))
            {
                Debug.LogWarning("[ImmersiveAdInventory] 重复 adName: " + config.adName);
                continue;
            }
            _runtimes.Add(config.adName, new AdRuntime(config));
        }
        // This must come after the runtimes are filled: if the immersive part is already up, the
        // subscription calls PreloadAll on the spot, and it would find nothing to load.
        if (preloadOnImmersiveReady) ImmersiveInGameAdMgr.OnImmersiveReady += PreloadAll;
    }

    protected override void OnDestroy()
    {
        if (!_accepted) return;
        ImmersiveInGameAdMgr.OnImmersiveReady -= PreloadAll;
        // DestroyReadyAd also removes each ready ad's session, so the loop below only meets
        // sessions of ads that are not waiting in the pool. Those are cut off from their
        // receivers, but their ads are not destroyed here.
        foreach (var rt in _runtimes.Values) DestroyReadyAd(rt);
        foreach (var session in _sessionsByAd.Values)
        {
            session.Receiver = null;
            session.Voided = true;
        }
        _sessionsByAd.Clear();
        _runtimes.Clear();
        if (ReferenceEquals(g_Instance, this)) g_Instance = null;
    }

    private void EnsureParks()
    {
        _worldPark = EnsurePark(_worldPark, "InventoryWorldPark");
        _canvasPark = EnsurePark(_canvasPark, "InventoryCanvasPark");
    }

    /// <summary>
    /// Reuses a living park, otherwise creates an inactive child of this object. Whatever is
    /// parented under it is inactive too, and it lives as long as the inventory's own object.
    /// </summary>
    private GameObject EnsurePark(GameObject? park, string name)
    {
        if (park != null) return park!;
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Starts a load only for names with neither a ready ad nor a running load, so repeated calls
    /// do not double up. If the manager is not initialized the call is dropped, not queued.
    /// </summary>
    public void PreloadAll()
    {
        // A registration left over from a destroyed inventory must do nothing.
        if (this == null || !_accepted) return;
        if (ImmersiveInGameAdMgr.Instance() is not { IsInitialized: true })
        {
            Debug.LogWarning("[ImmersiveAdInventory] Immersive 未就绪，跳过 PreloadAll。");
            return;
        }
        foreach (var rt in _runtimes.Values)
            if (rt.ReadyAd is null && !rt.Loading) BeginLoad(rt);
    }

    /// <summary>
    /// Throws away the ready ad and starts over with retry count, retry delay and aspect position
    /// at zero, even if a load was running. A null name is looked up as "", which Awake never
    /// registers, so it ends in the warning.
    /// </summary>
    public void Refresh(string adName)
    {
        if (!_runtimes.TryGetValue(adName ?? "", out var rt))
        {
            Debug.LogWarning("[ImmersiveAdInventory] 未知 adName: " + adName);
            return;
        }
        DestroyReadyAd(rt);
        rt.Loading = false;
        rt.RetryTimer = 0f;
        rt.RetryFailCount = 0;
        rt.AspectLoadIndex = 0;
        BeginLoad(rt);
    }

    /// <summary>
    /// Not a pure query: an expired ad is destroyed here, a new load is begun if none is running,
    /// and the answer is false.
    /// </summary>
    public bool IsReady(string adName)
    {
        if (!TryGetRuntime(adName, out var rt) || rt.ReadyAd is null) return false;
        ApplyAccessExpiry(rt);
        return rt.ReadyAd is not null;
    }

    public bool IsLoading(string adName) => TryGetRuntime(adName, out var rt) && rt.Loading;

    public bool TryGetConfig(string adName, out ImmersiveAdConfig? config)
    {
        config = TryGetRuntime(adName, out var rt) ? rt.Config : null;
        return config is not null;
    }

    public bool TryGetReadyAdRectTransform(string adName, out RectTransform? rect)
    {
        rect = null;
        if (!TryGetRuntime(adName, out var rt) || rt.ReadyAd is null) return false;
        ApplyAccessExpiry(rt);
        // The engine's null test also catches an object that was destroyed while the ad reference
        // remained.
        if (rt.ReadyAdGo == null) return false;
        rect = rt.ReadyAdGo!.GetComponent<RectTransform>();
        return rect is not null;
    }

    public bool TryGetReadyAdAspectRatio(string adName, out float ratio)
    {
        ratio = 0f;
        if (!TryGetRuntime(adName, out var rt) || rt.ReadyAd is null) return false;
        ApplyAccessExpiry(rt);
        if (rt.ReadyAd is not { } ad) return false;
        try
        {
            ratio = ad.GetAspectRatio();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[ImmersiveAdInventory] " + ImmersiveInGameDisplayAd.AspectRatioQueryName + " failed adName=" + adName + " " + e.Message);
            ratio = 0f;
            return false;
        }
        // A ratio of zero or less counts as unknown, so callers may divide by the result when this
        // returns true.
        return ratio > 0f;
    }

    /// <summary>
    /// Moves ownership of the ready ad to the caller, or returns null if there is none or it has
    /// just expired. The runtime is emptied before BeginLoad, so the slot is free for the next ad,
    /// while the session lives on and now reports to the given receiver.
    /// </summary>
    public ImmersiveInGameDisplayAd? Take(string adName, IImmersiveAdEventReceiver? receiver)
    {
        if (!TryGetRuntime(adName, out var rt)) return null;
        ApplyAccessExpiry(rt);
        if (rt.ReadyAd is not { } ad) return null;
        var session = rt.ReadySession;
        rt.ReadyAd = null;
        rt.ReadyAdGo = null;
        rt.ReadySession = null;
        rt.ReadyAtRealtime = -1f;
        if (session is not null) session.Receiver = receiver;
        // In DebugCycle the index carries over from one ad to the next; in other modes each new ad
        // starts again at the first aspect.
        if (rt.Config.aspectLoadMode != ImmersiveAspectLoadMode.DebugCycle) rt.AspectLoadIndex = 0;
        BeginLoad(rt);
        Debug.Log("[ImmersiveAdInventory] Take adName=" + adName);
        return ad;
    }

    /// <summary>
    /// Voids and forgets the ad's session. Null, an unknown ad or a second call does nothing, so it
    /// can be called from several teardown paths.
    /// </summary>
    public void NotifyAdDestroyed(ImmersiveInGameDisplayAd? ad)
    {
        if (ad is null || !_sessionsByAd.TryGetValue(ad, out var session)) return;
        session.Receiver = null;
        session.Voided = true;
        _sessionsByAd.Remove(ad);
    }

    /// <summary>
    /// A click can replace the ad at once, skipping both time limits. Otherwise age since
    /// shownAtRealtime and showSeconds must both be enough: with 30 and 2 seconds, an ad first
    /// shown at 100 and checked at 131 is old enough, but is kept at showSeconds 1.5 and replaced
    /// at 2. A negative shownAtRealtime or a limit of zero or less turns off replacement by age.
    /// </summary>
    public bool ShouldReplaceShowingAd(bool wasClicked, float shownAtRealtime, bool isNextShow, float showSeconds)
    {
        if (wasClicked && (replaceAfterClick == ImmersiveReplaceAfterClickMode.ImmediateWhileShowing
                || (replaceAfterClick == ImmersiveReplaceAfterClickMode.OnNextShow && isNextShow)))
            return true;
        if (shownAtRealtime < 0f || !(replaceAfterShowWithoutClickSeconds > 0f)) return false;
        if (realtime() - shownAtRealtime < replaceAfterShowWithoutClickSeconds) return false;
        return !(replaceMinShowSeconds > 0f) || showSeconds >= replaceMinShowSeconds;
    }

    protected override void Update()
    {
        var now = realtime();
        foreach (var rt in _runtimes.Values)
        {
            if (rt.ReadyAd is not null)
            {
                if (!IsExpired(rt, now)) continue;
                Debug.Log("[ImmersiveAdInventory] Ready 未用过期 adName=" + rt.Config.adName + " after=" + Num(readyUnusedExpireSeconds) + "s");
                DestroyReadyAd(rt);
                if (!rt.Loading) BeginLoad(rt);
                continue;
            }
            // A timer at zero means no retry is pending. A positive one runs on unscaled time, so
            // a paused time scale does not hold it up, and BeginLoad is called once as it reaches
            // zero.
            if (rt.Loading || !(rt.RetryTimer > 0f)) continue;
            rt.RetryTimer -= Time.unscaledDeltaTime;
            if (rt.RetryTimer <= 0f) BeginLoad(rt);
        }
    }

    /// <summary>
    /// With 3600 seconds, an ad ready at 100 expires at 3700 exactly. A limit of zero or less turns
    /// expiry off.
    /// </summary>
    private bool IsExpired(AdRuntime rt, float now) =>
        readyUnusedExpireSeconds > 0f && rt.ReadyAtRealtime >= 0f && now - rt.ReadyAtRealtime >= readyUnusedExpireSeconds;

    private void ApplyAccessExpiry(AdRuntime rt)
    {
        if (rt.ReadyAd is null || !IsExpired(rt, realtime())) return;
        Debug.Log("[ImmersiveAdInventory] Ready 未用过期(访问时) adName=" + rt.Config.adName);
        DestroyReadyAd(rt);
        if (!rt.Loading) BeginLoad(rt);
    }

    private void DestroyReadyAd(AdRuntime rt)
    {
        if (rt.ReadyAd is not { } ad) return;
        // The fields are cleared and the session voided before Destroy runs, so events raised
        // during it are ignored, and an exception leaves the slot empty instead of holding a
        // half-destroyed ad.
        rt.ReadyAd = null;
        rt.ReadyAdGo = null;
        rt.ReadySession = null;
        rt.ReadyAtRealtime = -1f;
        NotifyAdDestroyed(ad);
        try
        {
            ad.Destroy();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[ImmersiveAdInventory] Destroy ReadyAd: " + e.Message);
        }
    }

    private bool TryGetRuntime(string? adName, out AdRuntime rt)
    {
        rt = null!;
        return adName is not null && _runtimes.TryGetValue(adName, out rt!);
    }

    /// <summary>Numbers in log lines in their shortest form (5, 0.1, 2.5).</summary>
    internal static string Num(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the static state back, including a replaced clock; it does not destroy the instance.
    /// </summary>
    internal static void ResetForNextHost()
    {
        g_Instance = null;
        realtime = static () => Time.realtimeSinceStartup;
    }
}
