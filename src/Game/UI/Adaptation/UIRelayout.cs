namespace Quarrion.UI;

/// <summary>
/// Lays everything out again when the window is resized, so each screen, widget, hit area and pointer follows the new
/// size in a running scene: the design-scale metrics first (<see cref="MyScreen.forceInit"/>), then every 2D item from
/// the scale it notes, then every widget's own rects (<see cref="UIWidget.forceInit"/>), then the components with
/// pixels of their own (<see cref="IScreenRelayout"/>). Every scene installs it as it finishes building.
/// </summary>
public static class UIRelayout
{
    public static bool installed;

    /// <summary>Set while a resize pass runs.</summary>
    public static bool isRelayingOut;

    private static readonly HashSet<AnimationCurve> s_scaledCurves = new();
    private static int s_width;
    private static int s_height;

    public static void register()
    {
        SceneManager.sceneLoaded -= onSceneLoaded;
        SceneManager.sceneLoaded += onSceneLoaded;
    }

    private static void onSceneLoaded(Scene scene) => install();

    /// <summary>Subscribes the pass to the screen watcher once; the size seen now is the one the next resize starts from.</summary>
    public static void install()
    {
        if (installed) return;
        UIScreen.onScreenResize += relayoutAll;
        installed = true;
        s_width = Screen.width;
        s_height = Screen.height;
    }

    public static void relayoutAll()
    {
        int w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        var change = s_width > 0 && s_height > 0 ? new Vector2((float)w / s_width, (float)h / s_height) : Vector2.One;
        s_width = w;
        s_height = h;
        isRelayingOut = true;
        s_scaledCurves.Clear();
        try
        {
            MyScreen.forceInit();
            var items = Object.FindObjectsOfType<GUIItem>(true);
            foreach (var item in items) item.relayout();
            var widgets = Object.FindObjectsOfType<UIWidget>(true);
            foreach (var widget in widgets) widget.forceInit();
            foreach (var other in Object.FindObjectsOfType<IScreenRelayout>(true)) other.onScreenRelayout(change);
            ResizeLog.note(nameof(UIRelayout), "Window resized to " + w + "x" + h + ": " + items.Length + " 2D items and " + widgets.Length + " widgets laid out again");
        }
        finally
        {
            isRelayingOut = false;
            s_scaledCurves.Clear();
        }
    }

    /// <summary>True the first time a clip's curve is met in a pass, so a clip that several items play is scaled once.</summary>
    public static bool claimCurve(AnimationCurve curve) => !isRelayingOut || s_scaledCurves.Add(curve);

    internal static void resetStatics()
    {
        installed = false;
        isRelayingOut = false;
        s_width = s_height = 0;
    }
}
