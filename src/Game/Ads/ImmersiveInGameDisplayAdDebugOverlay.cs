/*
 * Inspects one immersive ad at run time and draws the findings as coloured rows in an
 * immediate-mode panel. Update counts down to Refresh, which finds the ad object, resolves the
 * inspector types by reflection, runs the checks and rebuilds the shared list of rows. OnGUI only
 * measures and draws that list, below a header and two status rows that it works out afresh on
 * each call. Refresh stops at the first missing piece, so a short list shows how far it got. The
 * resolved types are static and stay cached across panels until ForgetTypes clears them.
 */
using System.Reflection;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;

namespace Quarrion.Ads;

/// <summary>
/// A developer panel beside a world ad: whether the immersive ad system is up and what the ads SDK's own viewability
/// check says about this ad, refreshed once per poll interval. The SDK's inspector is internal to it, so the panel
/// finds it by name at run time and never breaks when an SDK lacks it; every problem becomes a red line. Off in
/// release builds unless forced.
/// </summary>
public sealed class ImmersiveInGameDisplayAdDebugOverlay : Behaviour
{
    public const string Header = "=== Immersive Ad Debug ===";
    /// <summary>
    /// Floor for pollInterval: an interval of 0 still gives one reflection pass per 0.25 seconds,
    /// not one per frame.
    /// </summary>
    public const float MinPollInterval = 0.25f;
    public const float MinPanelWidth = 320f;
    public const string ClickableStatus = "Clickable";

    // What the SDK calls its inspection pieces; looked up by name because they are not part of its public surface.
    internal static string Inspector3DTypeName = "MobileAdsSdk.Internal.ImmersiveViewabilityProbe3D";
    /// <summary>
    /// These three type names can be assigned, unlike the constants below. A new value takes effect
    /// only after ForgetTypes, because ResolveTypes looks them up once and caches the outcome.
    /// </summary>
    internal static string InspectorCanvasTypeName = "MobileAdsSdk.Internal.ImmersiveViewabilityProbeCanvas";
    internal static string ResultTypeName = "MobileAdsSdk.Internal.ViewabilityResult";
    /// <summary>
    /// A fragment of a type's simple name, not a full name: ReadResult accepts a field whose type
    /// name contains it.
    /// </summary>
    internal const string StatusTypeName = "ViewabilityStatus";
    internal const string ViewabilityCheckName = "CheckViewability";
    internal const string ClickabilityCheckName = "CheckClickability";
    internal const string ViewableMember = "IsViewable";
    internal const string StatusMember = "Status";
    internal const string MessageMember = "Message";

    /// <summary>
    /// Each entry pairs the label on the panel with the inspector member that ReadMember looks up.
    /// Rows appear in this order, and each entry counts towards the overall verdict.
    /// </summary>
    private static readonly (string label, string property)[] s_checks =
    [
        ("Visible", "VisibilityResult"),
        ("Angle", "AngleResult"),
        ("On Screen", "OnScreenResult"),
        ("Area", "AreaResult"),
        ("Occlusion", "OcclusionResult"),
    ];

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Ok drives the colour: true is green, false is red, and null is a neutral white row that
    /// reports no verdict.
    /// </summary>
    public readonly record struct ColoredLine(string Text, bool? Ok);

    public GameObject? adRoot;
    public bool showOverlay = true;
    public bool forceShowInRelease;
    public float pollInterval = 1f;
    /// <summary>
    /// Only x, y and width are used. OnGUI raises the width to MinPanelWidth and works out the
    /// height from the text, so the zero height here is not a limit.
    /// </summary>
    public Rect guiRect = new(8f, 8f, 720f, 0f);
    public float maxScreenHeightFraction = 0.92f;
    public int fontSize = 26;
    /// <summary>
    /// When true, Refresh may change the ad object by adding an inspector and removing one of the
    /// other kind. When false it only looks for an existing one.
    /// </summary>
    public bool autoAddViewabilityInspector = true;

    [NonCloned] private GUIStyle? m_LabelStyle;
    /// <summary>
    /// The font size m_LabelStyle was built with; LabelStyle rebuilds the style when fontSize
    /// differs from it.
    /// </summary>
    [NonCloned] private int m_LabelStyleFontSize = -1;
    [NonCloned] private Vector2 m_ScrollPos;
    [NonCloned] private readonly List<ColoredLine> m_Lines = new(24);
    [NonCloned] private float m_PollTimer;

    private static readonly Color s_ColorOk = new(0.45f, 1f, 0.5f, 1f);
    private static readonly Color s_ColorBad = new(1f, 0.38f, 0.38f, 1f);
    /// <summary>
    /// Set before the look-up runs, so a failed search is remembered too and is not repeated on
    /// each poll.
    /// </summary>
    private static bool s_TypesResolved;
    private static Type? s_Inspector3DType, s_InspectorCanvasType, s_ResultType;
    private static Texture2D? s_Fill;

    public bool ShouldDraw => showOverlay && forceShowInRelease;

    /// <summary>
    /// The live list, not a snapshot: the next Refresh clears and refills it under anyone still
    /// holding it.
    /// </summary>
    public IReadOnlyList<ColoredLine> lines => m_Lines;

    /// <summary>The panel's last size, for checking how it lays out.</summary>
    public Rect lastPanelRect { get; private set; }

    public static Color ColorOf(bool? ok) => ok is null ? Color.white : ok.Value ? s_ColorOk : s_ColorBad;

    protected override void Update()
    {
        if (!ShouldDraw) return;
        // Unscaled time keeps the panel polling while the game is paused through the time scale.
        // The timer starts at 0, so the first Update that passes the check above refreshes at
        // once.
        m_PollTimer -= Time.unscaledDeltaTime;
        if (m_PollTimer > 0f) return;
        m_PollTimer = MathF.Max(pollInterval, MinPollInterval);
        Refresh();
    }

    public void Refresh()
    {
        // Cleared first, so that each early return below leaves only rows from this pass.
        m_Lines.Clear();
        var ad = FindAdObject();
        if (ad == null)
        {
            m_Lines.Add(new ColoredLine("Ad GO: not found (需为本节点子物体)", false));
            return;
        }
        m_Lines.Add(new ColoredLine("Ad GO: " + ad.name + " active=" + Bool(ad.activeInHierarchy), ad.activeInHierarchy));

        if (!ResolveTypes())
        {
            m_Lines.Add(new ColoredLine(Inspector3DTypeName + " type resolve FAILED.", false));
            return;
        }
        var underCanvas = ad.GetComponentInParent<Canvas>() != null;
        // The canvas inspector is chosen only when the ad sits under a Canvas and that type was
        // found; otherwise the 3D type is used. The result is null when only the canvas type
        // exists and the ad is not under a Canvas, and the next row then turns red.
        var wanted = underCanvas && s_InspectorCanvasType is not null ? s_InspectorCanvasType : s_Inspector3DType;
        m_Lines.Add(new ColoredLine("Inspector: " + (wanted?.Name ?? "null") + (underCanvas ? " (Canvas)" : " (3D)"), wanted is not null));

        var inspector = wanted is null ? null : autoAddViewabilityInspector ? FindOrCreateInspector(ad, wanted) : FindInspector(ad, wanted);
        if (inspector is null)
        {
            m_Lines.Add(new ColoredLine("No " + (wanted?.Name ?? Inspector3DTypeName) + " on ad.", false));
            return;
        }

        // Run before the members below are read, and its return value is ignored: the verdicts are
        // taken from the inspector's own members. A missing method gives null, not false, and so
        // adds no error row.
        if (TryRun(inspector, ViewabilityCheckName, out _, out var viewError) is false)
            m_Lines.Add(new ColoredLine(ViewabilityCheckName + " 异常: " + viewError, false));
        object? clickResult = null;
        var hasClick = TryRun(inspector, ClickabilityCheckName, out clickResult, out var clickError);
        if (hasClick is false)
        {
            m_Lines.Add(new ColoredLine(ClickabilityCheckName + " 异常: " + clickError, false));
            m_Lines.Add(new ColoredLine("（多为 SDK 内部 collection=null，不影响广告展示；可忽略或关 DebugOverlay）", null));
        }

        // Starts true and one failed check turns it false for good. A member that is missing or
        // null reads as not viewable, so four OK rows and one "FAIL | n/a" still end in "Not
        // Viewable".
        var allViewable = true;
        foreach (var (label, property) in s_checks)
        {
            var result = ReadMember(inspector, property);
            ReadResult(result, out var viewable, out var status, out var message);
            allViewable &= viewable;
            m_Lines.Add(new ColoredLine(label + ": " + (viewable ? "OK" : "FAIL") + " | " + (status ?? "n/a") + Tail(message), viewable));
        }
        m_Lines.Add(new ColoredLine("Viewability: " + (allViewable ? "Viewable" : "Not Viewable"), allViewable));

        // The row is left out when the method is missing, threw or returned nothing, so an absent
        // answer is not shown as "Not Clickable".
        if (hasClick is true && clickResult is not null)
        {
            ReadResult(clickResult, out _, out var status, out var message);
            // The status text alone decides, with case ignored; the flag that ReadResult also
            // extracts is discarded here.
            var clickable = string.Equals(status, ClickableStatus, StringComparison.OrdinalIgnoreCase);
            m_Lines.Add(new ColoredLine("Clickability: " + (clickable ? "Clickable" : "Not Clickable") + " | " + (status ?? "n/a") + Tail(message), clickable));
        }
    }

    /// <summary>The ad's object: <see cref="adRoot"/>, else the first SDK ad object below this panel, else a lone child.</summary>
    public GameObject? FindAdObject() => adRoot != null ? adRoot : Search(transform);

    /// <summary>
    /// Depth-first search that tests the direct children of a node by name prefix before it goes
    /// down into any of them, so a match at this level beats a deeper one.
    /// </summary>
    private static GameObject? Search(Transform node)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name.StartsWith(ImmersiveInGameDisplayAd.ObjectPrefix, StringComparison.Ordinal)) return child.gameObject;
        }
        for (var i = 0; i < node.childCount; i++)
            if (Search(node.GetChild(i)) is { } hit) return hit;
        return node.childCount == 1 ? node.GetChild(0).gameObject : null;
    }

    /// <summary>Once per process: the SDK's module first, then every loaded one; at least one inspector and the result type are needed.</summary>
    private static bool ResolveTypes()
    {
        // The result type is needed only as a sign that the SDK has the expected shape; ReadResult
        // works from the runtime type of whatever object it receives.
        if (!s_TypesResolved)
        {
            s_TypesResolved = true;
            s_Inspector3DType = FindType(Inspector3DTypeName);
            s_InspectorCanvasType = FindType(InspectorCanvasTypeName);
            s_ResultType = FindType(ResultTypeName);
        }
        return (s_Inspector3DType is not null || s_InspectorCanvasType is not null) && s_ResultType is not null;
    }

    private static Type? FindType(string fullName)
    {
        // The false argument makes a missing type come back as null instead of an exception.
        // Trying this one assembly first avoids the walk over every loaded assembly in the usual
        // case.
        if (typeof(ImmersiveInGameDisplayAd).Assembly.GetType(fullName, false) is { } own) return own;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            try
            {
                if (assembly.GetType(fullName, false) is { } found) return found;
            }
            catch (Exception)
            {
                // A module that cannot be searched simply does not know the type.
            }
        }
        return null;
    }

    /// <summary>Forgets the type look-up, so a test can run it again with other names.</summary>
    internal static void ForgetTypes()
    {
        // Clearing the flag is what makes the next ResolveTypes search again; clearing the types
        // alone would leave them null.
        s_TypesResolved = false;
        s_Inspector3DType = s_InspectorCanvasType = s_ResultType = null;
    }

    /// <summary>
    /// Looks on the ad itself first and then through its children, inactive ones included. The type
    /// is known only at run time, so the children are fetched as plain components and tested one by
    /// one.
    /// </summary>
    private static Component? FindInspector(GameObject ad, Type type)
    {
        if (ad.GetComponent(type) is { } own) return own;
        foreach (var c in ad.GetComponentsInChildren<Component>(true))
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    private static Component? FindOrCreateInspector(GameObject ad, Type type)
    {
        if (FindInspector(ad, type) is { } found) return found;
        // An inspector of the other kind may remain from when the ad was, or was not, under a
        // Canvas. It is destroyed immediately, so that it is gone before the wanted one is added.
        var other = type == s_Inspector3DType ? s_InspectorCanvasType : s_Inspector3DType;
        if (other is not null)
            foreach (var c in ad.GetComponentsInChildren<Component>(true))
                if (other.IsInstanceOfType(c)) DestroyImmediate(c);
        try
        {
            return ad.AddComponent(type);
        }
        catch (Exception e)
        {
            Debug.LogWarning("[ImmersiveInGameDisplayAdDebugOverlay] AddComponent " + type.Name + " failed: " + e.Message);
            return null;
        }
    }

    /// <summary>Null when the operation does not exist, false when it threw, true when it ran.</summary>
    private static bool? TryRun(object target, string method, out object? result, out string error)
    {
        result = null;
        error = "";
        // The empty type list selects the overload without parameters, which is the only form that
        // Invoke can call with null arguments.
        var info = target.GetType().GetMethod(method, AnyInstance, null, Type.EmptyTypes, null);
        if (info is null) return null;
        try
        {
            result = info.Invoke(target, null);
            return true;
        }
        catch (Exception e)
        {
            // Reflection wraps whatever the called method throws in a TargetInvocationException
            // with a generic message, so the inner exception is unwrapped to show the real cause.
            var inner = e is TargetInvocationException { InnerException: { } cause } ? cause : e;
            error = inner.Message ?? "unknown";
            return false;
        }
    }

    /// <summary>
    /// Tries a readable property first and then a field of the same name. A getter that throws also
    /// leads to the field. Null can mean a null value or no such member, which is why ReadResult
    /// asks HasMember first.
    /// </summary>
    private static object? ReadMember(object target, string name)
    {
        var type = target.GetType();
        try
        {
            if (type.GetProperty(name, AnyInstance) is { CanRead: true } p) return p.GetValue(target);
        }
        catch (Exception)
        {
            // Fall through to a field of that name.
        }
        try
        {
            if (type.GetField(name, AnyInstance) is { } f) return f.GetValue(target);
        }
        catch (Exception)
        {
            // Neither way reads it.
        }
        return null;
    }

    private static bool HasMember(Type type, string name) => type.GetProperty(name, AnyInstance) is not null || type.GetField(name, AnyInstance) is not null;

    /// <summary>Reads a result by its member names, or by the shape of its fields when the names are not there.</summary>
    private static void ReadResult(object? result, out bool viewable, out string? status, out string? message)
    {
        viewable = false;
        status = null;
        message = null;
        if (result is null) return;
        var type = result.GetType();
        var fields = type.GetFields(AnyInstance);
        // The search by shape runs only when the named member does not exist. A named member that
        // is present but null stays null and is not replaced by some other bool field.
        var flag = HasMember(type, ViewableMember) ? ReadMember(result, ViewableMember) : FirstField(result, fields, f => f.FieldType == typeof(bool));
        // Anything other than a boxed true, including null or a value of another type, counts as
        // not viewable.
        viewable = flag is true;
        var rawStatus = HasMember(type, StatusMember)
            ? ReadMember(result, StatusMember)
            : FirstField(result, fields, f => f.FieldType.IsEnum || f.FieldType.Name.Contains(StatusTypeName, StringComparison.Ordinal));
        status = rawStatus?.ToString();
        var rawMessage = HasMember(type, MessageMember) ? ReadMember(result, MessageMember) : FirstField(result, fields, f => f.FieldType == typeof(string));
        message = rawMessage as string;
    }

    /// <summary>
    /// Only the first matching field counts, in the order reflection lists them. If reading it
    /// fails the answer is null, and later matches are not tried.
    /// </summary>
    private static object? FirstField(object target, FieldInfo[] fields, Predicate<FieldInfo> match)
    {
        foreach (var f in fields)
        {
            if (!match(f)) continue;
            try
            {
                return f.GetValue(target);
            }
            catch (Exception)
            {
                return null;
            }
        }
        return null;
    }

    protected override void OnGUI()
    {
        if (!ShouldDraw) return;
        var style = LabelStyle();
        var width = MathF.Max(guiRect.width, MinPanelWidth);
        // 24 is the 12 unit margin on both sides, and 22 is kept free to the right of the text
        // inside the scroll area. A panel 720 wide leaves 674 for text.
        var textWidth = width - 24f - 22f;
        var mgrLine = ManagerLine();
        var sdkLine = SdkLine();
        var headerRows = new[] { new ColoredLine(Header, null), mgrLine, sdkLine };
        var content = 0f;
        foreach (var row in headerRows) content += RowHeight(style, row.Text, textWidth);
        foreach (var row in m_Lines) content += RowHeight(style, row.Text, textWidth);
        // The gaps must match those passed to DrawRow below: fontSize after each of the three
        // header rows and 10 after each list row. With fontSize 26 and 9 rows that adds 78 + 90 =
        // 168 to the measured text. If they differ, the scroll area is cut short or runs on empty.
        var total = content + 3f * fontSize + 10f * m_Lines.Count;
        // The panel grows with its text plus the 24 of margins, up to the set fraction of the
        // screen; beyond that the rows scroll.
        var height = MathF.Min(total + 24f, maxScreenHeightFraction * Screen.height);
        var panel = new Rect(guiRect.x, guiRect.y, width, height);
        lastPanelRect = panel;

        GUI.color = new Color(0f, 0f, 0f, 0.72f);
        GUI.DrawTexture(panel, Fill());
        GUI.color = Color.white;

        // The returned position must be stored and passed in again on the next call, or the panel
        // would jump back to its old scroll position.
        m_ScrollPos = GUI.BeginScrollView(new Rect(panel.x + 12f, panel.y + 12f, panel.width - 24f, panel.height - 24f), m_ScrollPos,
            new Rect(0f, 0f, textWidth + 22f, total));
        var y = 0f;
        foreach (var row in headerRows) y = DrawRow(style, row, textWidth, y, fontSize);
        foreach (var row in m_Lines) y = DrawRow(style, row, textWidth, y, 10f);
        GUI.EndScrollView();
    }

    /// <summary>
    /// The wrapped text height plus 8. OnGUI uses it for the total and DrawRow for placement, so
    /// both agree on each row.
    /// </summary>
    private static float RowHeight(GUIStyle style, string text, float width) => style.CalcHeight(new GUIContent(text), width) + 8f;

    /// <summary>
    /// Draws one row and returns the y at which the next one starts. The colour is set back to
    /// white because GUI.color would otherwise tint whatever is drawn next.
    /// </summary>
    private static float DrawRow(GUIStyle style, ColoredLine row, float width, float y, float gap)
    {
        var h = RowHeight(style, row.Text, width);
        GUI.color = ColorOf(row.Ok);
        GUI.Label(new Rect(0f, y, width, h), row.Text, style);
        GUI.color = Color.white;
        return y + h + gap;
    }

    public static ColoredLine ManagerLine()
    {
        var mgr = ImmersiveInGameAdMgr.Instance();
        var init = mgr != null && mgr.IsInitialized;
        var cam = mgr?.measureCamera;
        var camName = cam != null ? cam.name : "null";
        // Green needs all three: a manager, finished initialisation and a measuring camera. The
        // text shows which one is absent.
        return new ColoredLine(string.Format("Mgr: {0} | Init: {1} | MeasureCam: {2}", mgr != null ? "OK" : "missing", init ? "yes" : "no", camName),
            mgr != null && init && cam != null);
    }

    public static ColoredLine SdkLine()
    {
        bool supported;
        // An exception from the support query is reported as unsupported, so it cannot interrupt
        // the drawing in OnGUI.
        try
        {
            supported = ImmersiveAds.IsSupported();
        }
        catch (Exception)
        {
            supported = false;
        }
        var compute = SystemInfo.supportsComputeShaders;
        return new ColoredLine(string.Format("SDK Supported: {0} | compute: {1}", Bool(supported), Bool(compute)), supported && compute);
    }

    private GUIStyle LabelStyle()
    {
        // The style is reused until fontSize changes, which avoids building a new one on every GUI
        // call.
        if (m_LabelStyle is not null && m_LabelStyleFontSize == fontSize) return m_LabelStyle;
        m_LabelStyle = new GUIStyle(GUI.skin.label)
        {
            fontSize = fontSize,
            wordWrap = true,
            clipping = TextClipping.Overflow,
            padding = new RectOffset(4, 4, 4, 6),
        };
        m_LabelStyleFontSize = fontSize;
        return m_LabelStyle;
    }

    private static Texture2D Fill()
    {
        // One white pixel shared by all panels; GUI.color turns it into the dark background when
        // it is stretched over the panel.
        if (s_Fill != null) return s_Fill;
        s_Fill = new Texture2D(1, 1) { name = "DebugOverlayFill" };
        s_Fill.Fill(Color.white);
        s_Fill.Apply();
        return s_Fill;
    }

    private static string Tail(string? message) => string.IsNullOrEmpty(message) ? "" : " | " + message;

    private static string Bool(bool value) => value ? "True" : "False";
}
