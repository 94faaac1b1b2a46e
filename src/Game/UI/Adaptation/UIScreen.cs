namespace Quarrion.UI;

/// <summary>
/// Watches the screen size every frame and tells its listeners when it changes; the first size seen is only noted.
/// Once the size has held still for <see cref="ResizeSettleSeconds"/> the resize is over and its log lines are written.
/// </summary>
public sealed class UIScreen : Behaviour
{
    /// <summary>Real time without a size change that ends a resize; a drag changes the size on nearly every frame.</summary>
    public const float ResizeSettleSeconds = 0.3f;

    public static UIScreen? instance;

    private static Action? s_onScreenResize;
    private static bool s_warnedNoRelayout;

    public int width;
    public int height;
    public bool hasSize;

    /// <summary>Real seconds the size has held since the last change; below zero when no resize is under way.</summary>
    private float _settledFor = -1f;

    /// <summary>Raised with no arguments when the screen's width or height changes.</summary>
    public static event Action onScreenResize
    {
        add
        {
            Ensure();
            s_onScreenResize += value;
        }
        remove => s_onScreenResize -= value;
    }

    public static void Ensure()
    {
        if (instance != null) return;
        var go = new GameObject("UIScreen");
        DontDestroyOnLoad(go);
        instance = go.AddComponent<UIScreen>();
    }

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        int w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        if (!hasSize)
        {
            width = w;
            height = h;
            hasSize = true;
            return;
        }
        if (w == width && h == height)
        {
            settle();
            return;
        }
        width = w;
        height = h;
        _settledFor = 0f;
        if (!UIRelayout.installed && !s_warnedNoRelayout)
        {
            s_warnedNoRelayout = true;
            Debug.LogError("UIScreen: the window was resized but no scene installed the layout pass; screens keep their old size");
        }
        s_onScreenResize?.Invoke();
    }

    private void settle()
    {
        if (_settledFor < 0f) return;
        _settledFor += Time.unscaledDeltaTime;
        if (_settledFor < ResizeSettleSeconds) return;
        _settledFor = -1f;
        ResizeLog.flush();
    }

    /// <summary>A resize still under way when the watcher goes keeps its lines all the same.</summary>
    protected override void OnDisable() => ResizeLog.flush();

    internal static void resetStatics()
    {
        instance = null;
        s_onScreenResize = null;
        s_warnedNoRelayout = false;
    }
}
