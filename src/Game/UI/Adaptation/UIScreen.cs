namespace Quarrion.UI;

/// <summary>Watches the screen size every frame and tells its listeners when it changes; the first size seen is only noted.</summary>
public sealed class UIScreen : Behaviour
{
    public static UIScreen? instance;

    private static Action? s_onScreenResize;
    private static bool s_warnedNoRelayout;

    public int width;
    public int height;
    public bool hasSize;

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
        if (w == width && h == height) return;
        width = w;
        height = h;
        if (!UIRelayout.installed && !s_warnedNoRelayout)
        {
            s_warnedNoRelayout = true;
            Debug.LogError("UIScreen: the window was resized but no scene installed the layout pass; screens keep their old size");
        }
        s_onScreenResize?.Invoke();
    }

    internal static void resetStatics()
    {
        instance = null;
        s_onScreenResize = null;
        s_warnedNoRelayout = false;
    }
}
