/*
 * Awake paints the textures, builds the text styles, makes the sound and sets up two canvases;
 * OnGUI then draws from those fields on every pass and paints nothing itself. Space, read in
 * Update, and the on-screen button both end in PlaySound, which plays the chirp and raises the
 * count that OnGUI prints. The drawing code works in design units under a scaled GUI matrix, so
 * steps that change the matrix or the tint put it back before the next item.
 */
namespace Quarrion.DevTools;

/// <summary>
/// The 2D half of the engine showcase: painted textures in the game's look, text in several styles, a canvas
/// image behind and one in front of the 2D pass, rotation and scale about a pivot, a button, and a sound on Space.
/// Laid out at the 800 x 480 design size and scaled to the window.
/// </summary>
public sealed class ShowcaseGui : Behaviour
{
    private const float DESIGN_WIDTH = 800f;
    private const float DESIGN_HEIGHT = 480f;

    private static readonly Color STEEL_DARK = Color.Hex("#1E2328");
    private static readonly Color STEEL = Color.Hex("#2E353C");
    private static readonly Color BEVEL = Color.Hex("#4A545E");
    private static readonly Color AMBER = Color.Hex("#F2A900");
    private static readonly Color DANGER = Color.Hex("#C8102E");
    private static readonly Color TOXIC = Color.Hex("#7CB518");
    private static readonly Color TEXT = Color.Hex("#F4F1EA");

    private Texture2D panel = null!;
    private Texture2D button = null!;
    private Texture2D coin = null!;
    private Texture2D crosshair = null!;
    private Texture2D star = null!;
    private Texture2D bar = null!;
    private Texture2D glass = null!;
    private GUIStyle title = null!;
    private GUIStyle body = null!;
    private GUIStyle small = null!;
    private GUIStyle shadow = null!;
    private GUIStyle buttonStyle = null!;
    private AudioSource sound = null!;
    /// <summary>
    /// Plays so far, by key or button; while it is zero, OnGUI shows the hint about Space instead
    /// of the count.
    /// </summary>
    private int presses;

    /// <summary>Puts the showcase's 2D items into the current scene.</summary>
    public static ShowcaseGui Create() => new GameObject("ShowcaseGui").AddComponent<ShowcaseGui>();

    /// <summary>
    /// Order matters here: the button texture must exist before buttonStyle takes it, body before
    /// shadow copies it, and glass before BuildCanvas hands it to the badge.
    /// </summary>
    protected override void Awake()
    {
        panel = Panel(64, 64, 10f, STEEL_DARK, STEEL, "panel");
        button = Panel(48, 48, 6f, Color.Hex("#C98C00"), AMBER, "button");
        coin = Coin();
        crosshair = Crosshair();
        star = Star();
        bar = Bar();
        glass = Glass();

        title = new GUIStyle { fontSize = 36, alignment = TextAnchor.MiddleCenter, normal = { textColor = AMBER } };
        body = new GUIStyle { fontSize = 18, wordWrap = true, normal = { textColor = TEXT } };
        small = new GUIStyle { fontSize = 14, normal = { textColor = TEXT } };
        shadow = new GUIStyle(body) { wordWrap = false, fontSize = 22, normal = { textColor = new Color(0f, 0f, 0f, 0.8f) } };
        // The 12-pixel border keeps the 6-pixel rounded corners of the 48-pixel texture
        // unstretched; only the 24 pixels between the borders grow to fill the button.
        buttonStyle = new GUIStyle
        {
            fontSize = 22,
            alignment = TextAnchor.MiddleCenter,
            border = new RectOffset(12, 12, 12, 12),
            normal = { background = button, textColor = STEEL_DARK },
            hover = { background = button, textColor = Color.black },
            active = { background = Panel(48, 48, 6f, Color.Hex("#8A6000"), Color.Hex("#B07F00"), "button pressed"), textColor = STEEL_DARK },
        };

        sound = gameObject.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.clip = Chirp();
        BuildCanvas();
    }

    protected override void Update()
    {
        // GetKeyDown is true only in the frame the key goes down, so holding Space counts as one
        // press.
        if (Input.GetKeyDown(KeyCode.Space)) PlaySound();
    }

    protected override void OnGUI()
    {
        // The axes scale separately, so the layout fills the window at the cost of its
        // proportions: 1600 x 960 gives (2, 2), while 1600 x 480 gives (2, 1) and draws wide.
        var designScale = new Vector2(Screen.width / DESIGN_WIDTH, Screen.height / DESIGN_HEIGHT);
        GUIUtility.ScaleAroundPivot(designScale, Vector2.Zero);

        GUI.Box(new Rect(20, 20, 360, 440), GUIContent.none, new GUIStyle { border = new RectOffset(16, 16, 16, 16), normal = { background = panel } });
        GUI.Label(new Rect(20, 28, 360, 48), "QUARRION", title);
        GUI.Label(new Rect(40, 80, 320, 90),
            "Text in the bundled bold face, wrapped to its box. <color=#F2A900>Amber</color>, <color=#C8102E>red</color> and <color=#7CB518>green</color> runs, <size=24>bigger</size> words.", body);
        DrawOutlined(new Rect(40, 172, 320, 30), "HUD counter 1,250", shadow, TEXT);
        GUI.Label(new Rect(40, 206, 320, 20), "Small print at 14 px: 0123456789 !?%&", small);
        GUI.Label(new Rect(40, 228, 320, 20), "\u5185\u90E8\u5F02\u5E38\uFF0C\u4E0D\u5F71\u54CD\u5E7F\u544A\u5C55\u793A\uFF1B\u53EF\u5FFD\u7565", small);

        GUI.DrawTexture(new Rect(40, 262, 280, 24), bar);
        // Half the 140-pixel texture, 70 pixels, fills 140 units: the same twofold stretch as the
        // whole bar above, so the two line up.
        GUI.DrawTextureWithTexCoords(new Rect(40, 292, 140, 24), bar, new Rect(0f, 0f, 0.5f, 1f));
        GUI.Label(new Rect(186, 294, 180, 24), "left half by tex coords", small);

        if (GUI.Button(new Rect(40, 330, 200, 52), "PLAY SOUND", buttonStyle)) PlaySound();
        GUI.Label(new Rect(250, 346, 120, 24), presses == 0 ? "or press Space" : "played " + presses, small);
        GUI.Box(new Rect(40, 396, 320, 48), "GUI.Box with the default skin");

        GUI.DrawTexture(new Rect(420, 40, 96, 96), coin);
        GUI.DrawTexture(new Rect(530, 40, 96, 96), crosshair);
        // Holds the design scale. It is put back after the star and again after the coin, or the
        // rotation and the enlargement would carry into what is drawn next.
        var matrix = GUI.matrix;
        // Pivots count after the design scale, so they are given where they land on the screen.
        GUIUtility.RotateAroundPivot(Time.time * 45f, new Vector2(688f, 88f) * designScale);
        GUI.DrawTexture(new Rect(640, 40, 96, 96), star);
        GUI.matrix = matrix;
        // Again the rectangle's own centre (436 + 32, 188 + 32), so the 64-unit coin grows evenly
        // to 96 units, from 420 to 516 across.
        GUIUtility.ScaleAroundPivot(new Vector2(1.5f, 1.5f), new Vector2(468f, 220f) * designScale);
        GUI.DrawTexture(new Rect(436, 188, 64, 64), coin);
        GUI.matrix = matrix;

        // The square star keeps its shape in the 200 x 100 box: it is drawn 100 x 100 and centred,
        // from 590 to 690 across.
        GUI.DrawTexture(new Rect(540, 170, 200, 100), star, ScaleMode.ScaleToFit);
        // The tint multiplies the texture's own alpha, so the glass fill, painted from 0.4 to 0.9,
        // shows at about 0.24 to 0.54. White must be set again afterwards or the caption would
        // fade too.
        GUI.color = new Color(1f, 1f, 1f, 0.6f);
        GUI.DrawTexture(new Rect(560, 200, 200, 120), glass);
        GUI.color = Color.white;
        GUI.Label(new Rect(560, 326, 200, 20), "60 % alpha over the star", small);

        // Positions inside the group count from its corner. The panel starts at -20 and is 40
        // units larger both ways, so 20 units are cut off on every side. EndGroup must close it,
        // or later drawing would stay clipped and shifted.
        GUI.BeginGroup(new Rect(420, 360, 340, 90));
        GUI.DrawTexture(new Rect(-20, -20, 380, 130), panel);
        GUI.Label(new Rect(10, 10, 320, 70), "A group clips what it holds: this panel is larger than the group.", body);
        GUI.EndGroup();
    }

    private void PlaySound()
    {
        presses++;
        sound.Play();
    }

    /// <summary>
    /// Draws the text eight times in the given style, two units off in each direction, then once in
    /// front in the given colour. The loops give nine offsets, and the centre one is skipped
    /// because the front copy covers it.
    /// </summary>
    private static void DrawOutlined(Rect r, string text, GUIStyle style, Color color)
    {
        for (var dx = -2; dx <= 2; dx += 2)
            for (var dy = -2; dy <= 2; dy += 2)
                if (dx != 0 || dy != 0) GUI.Label(new Rect(r.x + dx, r.y + dy, r.width, r.height), text, style);
        // A copy, so the colour change does not reach the caller's style, which the next pass
        // needs for the outline again.
        var front = new GUIStyle(style) { normal = { textColor = color } };
        GUI.Label(r, text, front);
    }

    private void BuildCanvas()
    {
        var behind = MakeCanvas("ShowcaseCanvasBehind", -10);
        // The backdrop sits behind the 2D pass but over the 3D field, so it only tints the world below it.
        MakeImage(behind, "backdrop", Backdrop(), new Vector2(0f, 0f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero, new Color(1f, 1f, 1f, 0.3f));
        var front = MakeCanvas("ShowcaseCanvasFront", 0);
        // Both anchors sit at the bottom right corner, so the offset of (-16, 16) leaves a 16-unit
        // margin to the right and below.
        MakeImage(front, "badge", glass, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(120f, 60f), new Color(0.49f, 0.71f, 0.09f, 0.8f));
    }

    private static Canvas MakeCanvas(string name, int order)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<RectTransform>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Equal anchors pin the image to one point: the pivot is set to that same point, so position
    /// is measured from the matching corner and size is the real size. Differing anchors stretch
    /// it, with size added to the span between them and the pivot in the middle.
    /// </summary>
    private static void MakeImage(Canvas canvas, string name, Texture2D texture, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = anchorMax == anchorMin ? anchorMin : new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        var image = go.AddComponent<RawImage>();
        image.texture = texture;
        image.color = color;
    }

    private static Texture2D Panel(int w, int h, float radius, Color bottom, Color top, string name)
    {
        var p = TexturePainter.Create(w, h, "showcase " + name);
        var r = new Rect(0, 0, w, h);
        return p.FillRoundedRectGradient(r, radius, bottom, top).Bevel(r, radius, 2f, BEVEL, STEEL_DARK).Apply();
    }

    /// <summary>
    /// Layers go from back to front: the dark disc shows as a 6-pixel rim around the amber one,
    /// then come the ring and an upright 16 x 44 bar centred on the coin. Noise goes last so that
    /// it grains all of them.
    /// </summary>
    private static Texture2D Coin()
    {
        var p = TexturePainter.Create(96, 96, "showcase coin");
        var c = new Vector2(48, 48);
        p.FillCircle(c, 44f, Color.Hex("#B07F00")).FillCircle(c, 38f, AMBER).StrokeCircle(c, 30f, 3f, Color.Hex("#FFD45C"));
        p.FillPolygon([new(40, 26), new(56, 26), new(56, 70), new(40, 70)], Color.Hex("#B07F00"));
        return p.Noise(new Rect(0, 0, 96, 96), 0.06f, 3f, 7).Apply();
    }

    private static Texture2D Crosshair()
    {
        var p = TexturePainter.Create(96, 96, "showcase crosshair");
        var c = new Vector2(48, 48);
        // The light ring is drawn first and wider, so about 1.25 pixels of it stay visible on both
        // sides of the red one. The arms below stop 16 pixels short of the centre.
        p.StrokeCircle(c, 30f, 4f, TEXT).StrokeCircle(c, 30f, 1.5f, DANGER);
        p.Line(new(48, 4), new(48, 32), 4f, TEXT).Line(new(48, 64), new(48, 92), 4f, TEXT);
        p.Line(new(4, 48), new(32, 48), 4f, TEXT).Line(new(64, 48), new(92, 48), 4f, TEXT);
        return p.FillCircle(c, 4f, DANGER).Apply();
    }

    private static Texture2D Star()
    {
        var p = TexturePainter.Create(96, 96, "showcase star");
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart from a start at 90, alternate between the outer radius
            // 44 and the inner 18. Point 0 lands at (48, 92) and point 1, at 126 degrees, near
            // (37.4, 62.6).
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 44f : 18f;
            points[i] = new Vector2(48f + radius * MathF.Cos(angle), 48f + radius * MathF.Sin(angle));
        }
        return p.FillPolygon(points, AMBER).StrokePolygon(points, 3f, Color.Hex("#8A6000")).Apply();
    }

    private static Texture2D Bar()
    {
        var p = TexturePainter.Create(140, 24, "showcase bar");
        var r = new Rect(0, 0, 140, 24);
        // The red fill is inset by 3 pixels on all sides, leaving a dark trough; the outline comes
        // last so that it covers the edge.
        p.FillRoundedRect(r, 6f, STEEL_DARK).FillRoundedRectGradient(new Rect(3, 3, 134, 18), 4f, Color.Hex("#8A0A1F"), DANGER);
        return p.StrokeRoundedRect(r, 6f, 2f, BEVEL).Apply();
    }

    private static Texture2D Glass()
    {
        var p = TexturePainter.Create(100, 60, "showcase glass");
        var r = new Rect(0, 0, 100, 60);
        return p.FillRoundedRectGradient(r, 12f, new Color(0.2f, 0.5f, 0.9f, 0.4f), new Color(0.7f, 0.9f, 1f, 0.9f)).StrokeRoundedRect(r, 12f, 2f, TEXT).Apply();
    }

    private static Texture2D Backdrop()
    {
        var p = TexturePainter.Create(64, 64, "showcase backdrop");
        p.VerticalGradient(new Rect(0, 0, 64, 64), Color.Hex("#10151A"), Color.Hex("#3A4A5A"));
        return p.Noise(new Rect(0, 0, 64, 64), 0.08f, 2f, 3).Apply();
    }

    /// <summary>
    /// Makes a quarter-second mono sweep of 11025 samples, rising from 440 towards 1100 Hz while it
    /// fades out.
    /// </summary>
    private static AudioClip Chirp()
    {
        const int rate = 44100;
        var n = rate / 4;
        var clip = AudioClip.Create("showcase chirp", n, 1, rate);
        var data = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // The phase is summed step by step because the pitch changes; taking the sine of the
            // current frequency times the time would sweep too far.
            phase += 2.0 * Math.PI * (440.0 + 660.0 * t) / rate;
            // Peak 0.5, falling in a straight line to nearly zero. The first 200 samples, about
            // 4.5 ms, ramp up from silence so the start does not click: at sample 100 the level is
            // about 0.25.
            data[i] = (float)Math.Sin(phase) * 0.5f * (1f - t) * MathF.Min(1f, i / 200f);
        }
        clip.SetData(data, 0);
        return clip;
    }
}
