/*
 * Carries the ad system from backend registration to readiness in static fields. Use must come
 * before OnCreate, which marks the start and hands the backend a callback; that callback sets the
 * ready flag and runs the handlers queued by then. The ads-enabled switch is independent of this
 * sequence and only tells its listeners. ResetForNextHost restores the starting values, so the
 * sequence can run again.
 */
namespace Fernwick.Ads;

/// <summary>
/// The ad library's process-wide switchboard: the one backend, its single start, the readiness announcement and
/// the global ads-enabled switch every ad surface reads before it shows anything. Main thread only.
/// </summary>
public static class FernwickAds
{
    private static IAdsBackend? _backend;
    private static bool _started;
    private static bool _ready;
    private static bool _adsEnabled = true;
    private static List<Action> _onReady = new();
    private static readonly List<Action<bool>> _onAdsEnabledChanged = new();
    private static readonly Action s_readyHandler = HandleReady;

    public static bool HasBackend => _backend is not null;
    public static bool IsReady => _ready;
    public static bool AdsEnabled => _adsEnabled;

    public static event Action OnReady
    {
        add
        {
            // A late subscriber is called at once, inside the subscription, and is not stored.
            if (_ready)
            {
                value();
                return;
            }
            _onReady.Add(value);
        }
        remove => _onReady.Remove(value);
    }

    public static event Action<bool> OnAdsEnabledChanged
    {
        add => _onAdsEnabledChanged.Add(value);
        remove => _onAdsEnabledChanged.Remove(value);
    }

    public static void Use(IAdsBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (_started)
        {
            Debug.LogWarning("[FernwickAds] OnCreate 已开始，忽略再次 Use。");
            return;
        }
        _backend = backend;
    }

    public static void RegisterAfterReady(Action? action)
    {
        if (action is null) return;
        OnReady += action;
    }

    public static void SetAdsEnabled(bool enabled)
    {
        if (_adsEnabled == enabled) return;
        _adsEnabled = enabled;
        Debug.Log("[FernwickAds] SetAdsEnabled=" + (enabled ? "True" : "False"));
        // The copy lets a listener subscribe or unsubscribe without breaking the loop.
        foreach (var listener in _onAdsEnabledChanged.ToArray()) listener(enabled);
    }

    public static void OnCreate()
    {
        if (_started) return;
        if (_backend is null)
        {
            Debug.LogError("[FernwickAds] 未注册 IAdsBackend。请确保已依赖 com.fernwick.ads.sdk（会自动 Use）。");
            return;
        }
        // Set before Initialize, so a nested OnCreate call returns early. The missing-backend exit
        // above leaves it false, so Use and OnCreate can still follow.
        _started = true;
        _backend.Initialize(s_readyHandler);
    }

    private static void HandleReady()
    {
        _ready = true;
        // After the swap, a handler that removes itself edits the new list, not the one being
        // enumerated, and a second call runs none of these again.
        var waiting = _onReady;
        _onReady = new List<Action>();
        foreach (var handler in waiting) handler();
    }

    internal static void ResetForNextHost()
    {
        _backend = null;
        _started = false;
        _ready = false;
        _adsEnabled = true;
        _onReady = new List<Action>();
        _onAdsEnabledChanged.Clear();
    }
}
