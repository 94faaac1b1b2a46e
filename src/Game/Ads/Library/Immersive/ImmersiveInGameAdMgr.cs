/*
 * Start-up runs from Awake through FernwickAds.RegisterAfterReady to InitImmersive and its
 * coroutine, and ends in the SDK callback OnImmersiveInitialized, which sets IsInitialized and
 * runs the waiting handlers. Handlers wait in a static list, so they can subscribe before a
 * manager exists. Separately, the manager keeps a list of ad root objects that it does not own,
 * used to switch their colliders. When ads are disabled, it tells the anchors and the overlay
 * manager to remove what they show.
 */
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// Brings up the SDK's immersive part once the facade is ready, announces it through <see cref="OnImmersiveReady"/>,
/// hands the SDK its measure camera, keeps the scene objects that carry a showing 3D ad (for their click colliders)
/// and destroys every showing ad when ads are switched off. Survives scene loads.
/// </summary>
public sealed class ImmersiveInGameAdMgr : Behaviour
{
    /// <summary>Frames the start-up waits for a graphics device before it gives up.</summary>
    public const int GraphicsDeviceWaitFrames = 120;

    private static ImmersiveInGameAdMgr? g_Instance;
    /// <summary>
    /// Handlers still waiting for initialization; each entry runs at most once and is then dropped.
    /// </summary>
    private static List<Action> _onImmersiveReady = new();

    /// <summary>Whether the engine has a graphics device; tests replace it to stand for a device that is still missing.</summary>
    internal static Func<bool> hasGraphicsDevice = static () => SystemInfo.graphicsDeviceType != GraphicsDeviceType.Null;

    public Camera? measureCamera;
    public bool autoInitOnAdsReady = true;

    [NonCloned] private readonly List<GameObject> _adRoots = new(4);
    [NonCloned] private bool _initStarted;
    [NonCloned] private bool _accepted;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<GameObject> AdRoots => _adRoots;

    public static ImmersiveInGameAdMgr? Instance() => g_Instance ? g_Instance : null;

    /// <summary>
    /// Works as a one-time signal: subscribing after initialization calls the handler immediately
    /// and stores nothing, and subscribing earlier queues it. Removing a handler that has already
    /// run has no effect.
    /// </summary>
    public static event Action OnImmersiveReady
    {
        add
        {
            if (Instance() is { IsInitialized: true })
            {
                value();
                return;
            }
            _onImmersiveReady.Add(value);
        }
        remove => _onImmersiveReady.Remove(value);
    }

    public static void RegisterAfterImmersiveReady(Action? action)
    {
        if (action is null) return;
        OnImmersiveReady += action;
    }

    protected override void Awake()
    {
        if (Instance() is { } existing && !ReferenceEquals(existing, this))
        {
            Debug.LogWarning("[ImmersiveAdMgr] 场景中存在多个 ImmersiveInGameAdMgr，保留先注册的实例。");
            Destroy(this);
            return;
        }
        g_Instance = this;
        _accepted = true;
        DontDestroyOnLoad(gameObject);
        FernwickAds.OnAdsEnabledChanged += OnAdsEnabledChanged;
        // If autoInitOnAdsReady is off, InitImmersive has to be called from elsewhere.
        if (autoInitOnAdsReady) FernwickAds.RegisterAfterReady(InitImmersive);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate must stop here: OnAdsEnabledChanged is static, so unsubscribing it
        // would also remove the accepted manager's subscription.
        if (!_accepted) return;
        FernwickAds.OnAdsEnabledChanged -= OnAdsEnabledChanged;
        _adRoots.Clear();
        if (ReferenceEquals(g_Instance, this)) g_Instance = null;
    }

    private static void OnAdsEnabledChanged(bool enabled)
    {
        if (!enabled && Instance() is { } mgr) mgr.HideAllShowingAds();
    }

    /// <summary>
    /// Does nothing while a start-up is running or after it succeeded. An inactive object only logs
    /// a warning and leaves the flag clear, so the call can be repeated once the object is active.
    /// </summary>
    public void InitImmersive()
    {
        if (IsInitialized || _initStarted || this == null) return;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning("[ImmersiveAdMgr] InitImmersive：物体未激活，无法启动协程。");
            return;
        }
        // Raised before the routine starts, because the routine lowers it again when it gives up;
        // setting it afterwards could overwrite that and block later attempts.
        _initStarted = true;
        StartCoroutine(InitRoutine());
    }

    /// <summary>
    /// Checks the facade, the graphics device and device support in turn before calling Initialize.
    /// Exits that may succeed later clear _initStarted to allow another attempt.
    /// </summary>
    private IEnumerator InitRoutine()
    {
        if (IsInitialized) yield break;
        if (!FernwickAds.IsReady)
        {
            Debug.LogWarning("[ImmersiveAdMgr] Ads 尚未就绪，请先 FernwickAds.OnCreate()。");
            _initStarted = false;
            yield break;
        }
        // Costs no frame if the device is already there. The test is repeated after the loop to
        // tell a device that arrived from a wait that ran out.
        for (var waited = 0; !hasGraphicsDevice() && waited < GraphicsDeviceWaitFrames; waited++) yield return null;
        if (!hasGraphicsDevice())
        {
            Debug.LogError("[ImmersiveAdMgr] Graphics device 仍为 null，放弃 Immersive 初始化。");
            _initStarted = false;
            yield break;
        }
        bool supported;
        try
        {
            supported = ImmersiveAds.IsSupported();
        }
        catch (Exception e)
        {
            Debug.LogError("[ImmersiveAdMgr] " + ImmersiveAds.SupportCheckName + " 异常: " + e);
            _initStarted = false;
            yield break;
        }
        Debug.Log("[ImmersiveAdMgr] Supported=" + Bool(supported) + ", computeShaders=" + Bool(SystemInfo.supportsComputeShaders)
            + ", graphicsDevice=" + SystemInfo.graphicsDeviceType + ", platform=" + Application.platform);
        if (!supported)
        {
            Debug.LogWarning("[ImmersiveAdMgr] 当前设备不支持 Immersive In-Game Display Ads，跳过初始化。");
            // _initStarted stays set here, so an unsupported device is not checked again by later
            // InitImmersive calls.
            yield break;
        }
        try
        {
            ImmersiveAds.Initialize(OnImmersiveInitialized);
        }
        catch (Exception e)
        {
            Debug.LogError("[ImmersiveAdMgr] " + ImmersiveAds.InitializeName + " 异常: " + e);
            _initStarted = false;
        }
    }

    /// <summary>
    /// The flag is set before the handlers run, because PreloadAll checks it and would otherwise
    /// skip. The list is swapped first, so a handler that unsubscribes changes the new list and not
    /// the one being walked.
    /// </summary>
    private void OnImmersiveInitialized()
    {
        Debug.Log("[ImmersiveAdMgr] " + ImmersiveInGameDisplayAd.ClassName + " 初始化完成。");
        IsInitialized = true;
        var waiting = _onImmersiveReady;
        _onImmersiveReady = new List<Action>();
        foreach (var handler in waiting) handler();
    }

    /// <summary>
    /// Before initialization the camera is only stored in measureCamera. The caller must call this
    /// again afterwards for the SDK to receive it.
    /// </summary>
    public void SetMeasureCamera(Camera? camera)
    {
        if (camera == null)
        {
            Debug.LogWarning("[ImmersiveAdMgr] SetMeasureCamera：camera 为空。");
            return;
        }
        measureCamera = camera;
        if (IsInitialized)
        {
            ImmersiveAds.SetMeasureCamera(camera!);
            Debug.Log("[ImmersiveAdMgr] SetMeasureCamera=" + camera!.name + " orthographic=" + Bool(camera.orthographic) + " depth="
                + camera.depth.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        Debug.LogWarning("[ImmersiveAdMgr] SetMeasureCamera：Immersive 尚未初始化，已记录相机=" + camera!.name + "，初始化后需再次调用才会生效。");
    }

    public void RegisterAd(GameObject? root)
    {
        if (root == null || _adRoots.Contains(root!)) return;
        _adRoots.Add(root!);
    }

    public void UnregisterAd(GameObject? root)
    {
        // The plain reference test lets a root through that the engine has already destroyed, so
        // its entry can still be removed.
        if (root is null) return;
        _adRoots.Remove(root);
    }

    public void RegisterAd(ImmersiveInGameDisplayAd? adObject)
    {
        if (adObject is not null) RegisterAd(adObject.gameObject);
    }

    public void UnregisterAd(ImmersiveInGameDisplayAd? adObject)
    {
        if (adObject is not null) UnregisterAd(adObject.gameObject);
    }

    public void SetImmersiveClicksEnabled(bool enabled)
    {
        // Walks backwards so that removing a destroyed root does not skip the one after it.
        for (var i = _adRoots.Count - 1; i >= 0; i--)
        {
            var root = _adRoots[i];
            if (root == null)
            {
                _adRoots.RemoveAt(i);
                continue;
            }
            SetAdCollidersEnabled(root, enabled);
        }
    }

    public void SetImmersiveClicksEnabled(GameObject? root, bool enabled) => SetAdCollidersEnabled(root, enabled);

    public void SetImmersiveClicksEnabled(ImmersiveInGameDisplayAd? adObject, bool enabled)
    {
        if (adObject is not null) SetAdCollidersEnabled(adObject.gameObject, enabled);
    }

    public static void SetAdCollidersEnabled(GameObject? root, bool enabled)
    {
        if (root == null) return;
        // Includes colliders on inactive children, so they already have the right state when they
        // are activated later. Each one is set to the given value, whatever it was before.
        foreach (var collider in root!.GetComponentsInChildren<Collider>(true)) collider.enabled = enabled;
    }

    public void HideAllShowingAds()
    {
        // Inactive anchors are searched as well, since they may still own an ad.
        foreach (var anchor in FindObjectsOfType<ImmersiveAdAnchor>(true)) anchor.DestroyOwnedAd();
        ImmersiveOverlayMgr.Instance()?.CloseAll();
    }

    private static string Bool(bool value) => value ? "True" : "False";

    /// <summary>
    /// Also drops handlers still waiting and restores the real graphics device check.
    /// </summary>
    internal static void ResetForNextHost()
    {
        g_Instance = null;
        _onImmersiveReady = new List<Action>();
        hasGraphicsDevice = static () => SystemInfo.graphicsDeviceType != GraphicsDeviceType.Null;
    }
}
