using Quarrion.Core;

namespace Quarrion.UI;

/// <summary>
/// Tells the player, away from the main menu, that the save cannot be written: a strip for
/// <see cref="SHOW_SECONDS"/>, above everything and taking no input. It sits at the bottom, as near the centre as it
/// covers no button the screen shows (clear of the aim and the bars), else at the top, else as low as it covers none,
/// so play and its buttons stay in view. The main menu tells it in its dialog instead, so the menu scene has no banner.
/// </summary>
public sealed class SaveFailedBanner : Behaviour
{
    public const float SHOW_SECONDS = 8f;

    /// <summary>
    /// Size at 800 x 480: the strip's width (the gap between the item buttons and the reload button of the shooting
    /// display), its gap to the bottom edge and its text.
    /// </summary>
    public const float DESIGN_WIDTH = 360f;
    public const float DESIGN_BOTTOM_GAP = 6f;
    public const int DESIGN_FONT_SIZE = 14;

    /// <summary>Frames between two looks for the strip's place.</summary>
    public const int PLACE_EVERY_FRAMES = 15;

    /// <summary>The current scene's strip; the scene's context holds it.</summary>
    public static SaveFailedBanner? instance => SceneContext.current.get<SaveFailedBanner>();

    [NonCloned] private SceneContext? _scene;

    private static readonly Color PANEL = new(0x1E / 255f, 0x23 / 255f, 0x28 / 255f, 0.88f);
    private static readonly Color BEVEL = new(0x4A / 255f, 0x54 / 255f, 0x5E / 255f, 1f);
    private static readonly Color DANGER = new(0xC8 / 255f, 0x10 / 255f, 0x2E / 255f, 1f);
    private static readonly Color TEXT = new(0xF4 / 255f, 0xF1 / 255f, 0xEA / 255f, 1f);

    private static Texture2D? s_fill;
    private GUIStyle? _style;
    private int _styleSize;

    /// <summary>
    /// What the strip says while it shows; null when it is hidden. It outlives the scene, so a scene change (into the
    /// loading scene and on) does not cut the player's reading short: the next scene's strip shows the rest.
    /// </summary>
    public static string? text { get; private set; }

    private static float s_shownFor;

    /// <summary>Where the strip was drawn last, in screen pixels from the top left; empty while hidden.</summary>
    public Rect lastRect { get; private set; }

    // The strip's top left corner, in pixels from the screen's top left; looked for again now and then as screens move.
    private Vector2 _at = new(-1f, -1f);
    private int _placedAtFrame = -1000;

    /// <summary>Every scene but the menu gets the strip as it loads.</summary>
    public static void register()
    {
        SceneManager.sceneLoaded -= onSceneLoaded;
        SceneManager.sceneLoaded += onSceneLoaded;
    }

    private static void onSceneLoaded(Scene scene)
    {
        if (scene.buildIndex == GameController.SCENE_MENU || instance != null) return;
        new GameObject(nameof(SaveFailedBanner)).AddComponent<SaveFailedBanner>();
    }

    protected override void Awake()
    {
        _scene = SceneContext.current;
        _scene.put(this);
    }

    protected override void OnDestroy()
    {
        _scene?.remove(this);
        _scene = null;
    }

    protected override void Update()
    {
        if (text is null && SaveFailedNotice.takeBannerText() is { } told)
        {
            text = told;
            s_shownFor = 0f;
            _placedAtFrame = -1000;
            Debug.Log("told the player: " + told.Replace('\n', ' '));
        }
        if (text is null) return;
        // Real time: a paused game still takes the strip away.
        s_shownFor += Time.unscaledDeltaTime;
        if (s_shownFor < SHOW_SECONDS) return;
        text = null;
        lastRect = default;
    }

    protected override void OnGUI()
    {
        if (text is null) return;
        var saved = GUI.matrix;
        GUI.matrix = Matrix4x4.Identity;
        // The drawer's depth as it leaves OnGUI places it: this low, over every screen.
        GUI.depth = -1000;
        var scale = MathF.Min(Screen.width / 800f, Screen.height / 480f);
        var style = labelStyle(Math.Max(8, (int)MathF.Round(DESIGN_FONT_SIZE * scale)));
        var width = MathF.Min(DESIGN_WIDTH * scale, Screen.width - 8f * scale);
        var content = new GUIContent(text);
        var height = style.CalcHeight(content, width - 16f * scale) + 8f * scale;
        if (Time.frameCount - _placedAtFrame >= PLACE_EVERY_FRAMES || _at.Y < 0f)
        {
            _at = place(width, height, DESIGN_BOTTOM_GAP * scale, 10f * scale);
            _placedAtFrame = Time.frameCount;
        }
        var rect = new Rect(_at.X, _at.Y, width, height);
        lastRect = rect;
        var bevel = MathF.Max(1f, 2f * scale);
        GUI.color = BEVEL;
        GUI.DrawTexture(new Rect(rect.x - bevel, rect.y - bevel, rect.width + 2f * bevel, rect.height + 2f * bevel), fill());
        GUI.color = PANEL;
        GUI.DrawTexture(rect, fill());
        GUI.color = DANGER;
        GUI.DrawTexture(new Rect(rect.x, rect.y, 4f * scale, rect.height), fill());
        GUI.color = Color.white;
        var textRect = new Rect(rect.x + 10f * scale, rect.y + 4f * scale, rect.width - 16f * scale, rect.height - 8f * scale);
        style.normal.textColor = new Color(0f, 0f, 0f, 0.8f);
        GUI.Label(new Rect(textRect.x + 1f, textRect.y + 1f, textRect.width, textRect.height), content, style);
        style.normal.textColor = TEXT;
        GUI.Label(textRect, content, style);
        GUI.matrix = saved;
    }

    // The first place where the strip covers no button: at the bottom, from the centre outwards; then at the top
    // centre; then at the heights between, from the bottom up.
    private static Vector2 place(float width, float height, float gap, float step)
    {
        var buttons = buttonRects();
        var centre = (Screen.width - width) / 2f;
        var bottom = Screen.height - gap - height;
        bool free(float x, float top) => !buttons.Exists(b => b.Overlaps(new Rect(x, top, width, height)));
        for (var shift = 0f; shift <= centre; shift += step)
        {
            if (free(centre - shift, bottom)) return new Vector2(centre - shift, bottom);
            if (free(centre + shift, bottom)) return new Vector2(centre + shift, bottom);
        }
        if (free(centre, gap)) return new Vector2(centre, gap);
        for (var top = bottom - step; top > gap; top -= step)
            if (free(centre, top)) return new Vector2(centre, top);
        return new Vector2(centre, bottom);
    }

    // Where the shown buttons are drawn, from the top left.
    private static List<Rect> buttonRects()
    {
        var rects = new List<Rect>();
        foreach (var bt in FindObjectsOfType<MyButton>())
        {
            if (bt.GetComponent<GUITexture>() is not { isActiveAndEnabled: true, texture: not null } face) continue;
            var r = face.GetScreenRect();
            rects.Add(new Rect(r.x, Screen.height - r.yMax, r.width, r.height));
        }
        return rects;
    }

    private GUIStyle labelStyle(int size)
    {
        if (_style is not null && _styleSize == size) return _style;
        _style = new GUIStyle(GUI.skin.label) { fontSize = size, wordWrap = true, alignment = TextAnchor.UpperLeft, padding = new RectOffset(0, 0, 0, 0) };
        _styleSize = size;
        return _style;
    }

    internal static void resetStatics()
    {
        text = null;
        s_shownFor = 0f;
    }

    private static Texture2D fill()
    {
        if (s_fill != null) return s_fill;
        s_fill = new Texture2D(1, 1) { name = "SaveFailedBannerFill" };
        s_fill.Fill(Color.white);
        s_fill.Apply();
        return s_fill;
    }
}
