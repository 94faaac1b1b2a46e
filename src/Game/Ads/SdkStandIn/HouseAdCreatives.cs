namespace MobileAdsSdk;

/// <summary>
/// What a house ad says: a title, one line of text and a call to action, each promoting something the game itself
/// holds. Every loaded ad carries one creative, taken in turn, so a replacement brings another; a shown ad keeps its own.
/// </summary>
internal sealed record HouseAdCreative(string title, string line, string action, Color accent);

/// <summary>
/// The house ads' creatives and how they are drawn. A canvas ad is built from solid rectangles and text that the 2D
/// layer draws at the ad's final size, so it stays crisp at any slot size. A world ad paints its poster in code at a
/// size big enough for the billboard, with letters from a small block alphabet in the game's stencil look.
/// </summary>
internal static class HouseAdCreatives
{
    private static readonly Color Amber = Color.Hex("#F2A900");
    private static readonly Color Green = Color.Hex("#7CB518");
    private static readonly Color Red = Color.Hex("#D7263D");
    private static readonly Color Steel = Color.Hex("#1E2328");
    private static readonly Color SteelLight = Color.Hex("#2E353C");
    private static readonly Color Bevel = Color.Hex("#4A545E");
    private static readonly Color OffWhite = Color.Hex("#F4F1EA");

    public static readonly HouseAdCreative[] All =
    [
        new("ENDLESS ROAD", "How far can you drive through the horde?", "DRIVE NOW", Amber),
        new("ENDLESS SIEGE", "Hold the turret against wave after wave.", "DEFEND", Red),
        new("NEW IN THE GARAGE", "Tougher vehicles and heavier plating.", "OPEN GARAGE", Green),
        new("HEAVY WEAPONS", "Rockets and more for your turret.", "UPGRADE", Amber),
        new("LUCKY DRAW", "Spin the lottery for coins and items.", "SPIN NOW", Green),
    ];

    public static HouseAdCreative Pick(int index) => All[((index % All.Length) + All.Length) % All.Length];

    private static Texture2D? s_white;

    /// <summary>One white pixel; tinted, it draws a solid rectangle of any size.</summary>
    private static Texture2D White()
    {
        if (s_white) return s_white!;
        var t = new Texture2D(1, 1) { name = "HouseAdSolid" };
        t.Fill(Color.white);
        t.Apply();
        s_white = t;
        return t;
    }

    /// <summary>Builds the creative under a canvas ad's rectangle of <paramref name="w"/> x <paramref name="h"/> units.</summary>
    public static void BuildCanvas(GameObject ad, HouseAdCreative c, float w, float h)
    {
        var panel = ad.AddComponent<RawImage>();
        panel.texture = White();
        panel.color = SteelLight;
        Solid(ad, "Inner", 0.02f, 0.025f, 0.98f, 0.975f, Steel);
        Solid(ad, "AccentBar", 0.02f, 0.9f, 0.98f, 0.975f, c.accent);
        // Bold capitals advance about 0.8 of their size; the title and the action stay on one line.
        var titleSize = MathF.Min(h * 0.15f, w * 0.88f / (c.title.Length * 0.8f));
        Label(ad, "Title", c.title, 0.05f, 0.6f, 0.95f, 0.88f, titleSize, c.accent, TextAnchor.MiddleCenter);
        Label(ad, "Line", c.line, 0.07f, 0.33f, 0.93f, 0.6f, MathF.Min(h * 0.085f, w * 0.07f), OffWhite, TextAnchor.MiddleCenter);
        var button = Solid(ad, "Action", 0.18f, 0.08f, 0.82f, 0.28f, c.accent);
        var actionSize = MathF.Min(h * 0.1f, w * 0.58f / (c.action.Length * 0.8f));
        Label(button, "ActionText", c.action, 0f, 0f, 1f, 1f, actionSize, Steel, TextAnchor.MiddleCenter);
    }

    private static GameObject Solid(GameObject parent, string name, float x0, float y0, float x1, float y1, Color color)
    {
        var go = Child(parent, name, x0, y0, x1, y1);
        var image = go.AddComponent<RawImage>();
        image.texture = White();
        image.color = color;
        return go;
    }

    private static void Label(GameObject parent, string name, string text, float x0, float y0, float x1, float y1, float size, Color color, TextAnchor anchor)
    {
        var label = Child(parent, name, x0, y0, x1, y1).AddComponent<Text>();
        label.text = text;
        label.fontSize = Math.Max(4, (int)MathF.Floor(size));
        label.color = color;
        label.alignment = anchor;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    private static GameObject Child(GameObject parent, string name, float x0, float y0, float x1, float y1)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(x0, y0);
        rt.anchorMax = new Vector2(x1, y1);
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt.gameObject;
    }

    private static readonly Dictionary<(int creative, int w), Texture2D> s_posters = new();

    /// <summary>The world ad's poster: the title large, the line below it, the call to action on a bar.</summary>
    public static Texture2D Poster(int index, float aspect)
    {
        var c = Pick(index);
        const int h = 256;
        var w = Math.Clamp((int)MathF.Round(h * (aspect > 0f ? aspect : 1f)), 64, 1024);
        var key = (Array.IndexOf(All, c), w);
        if (s_posters.TryGetValue(key, out var cached) && cached) return cached;
        var p = TexturePainter.Create(w, h, "HouseAd_" + c.title.Replace(' ', '_'));
        var frame = new Rect(0f, 0f, w, h);
        p.VerticalGradient(frame, Steel, SteelLight);
        p.Bevel(frame, 10f, 4f, Bevel, Steel);
        p.FillRect(new Rect(8f, h - 22f, w - 16f, 12f), c.accent);
        BlockText(p, c.title, new Rect(16f, h * 0.5f, w - 32f, h * 0.36f), c.accent);
        BlockText(p, c.line.ToUpperInvariant(), new Rect(20f, h * 0.33f, w - 40f, h * 0.12f), OffWhite);
        var bar = new Rect(w * 0.22f, h * 0.07f, w * 0.56f, h * 0.2f);
        p.FillRoundedRect(bar, 10f, c.accent);
        BlockText(p, c.action, new Rect(bar.x + 10f, bar.y + bar.height * 0.2f, bar.width - 20f, bar.height * 0.6f), Steel);
        var texture = p.Apply();
        s_posters[key] = texture;
        return texture;
    }

    /// <summary>Draws text centred in <paramref name="box"/> (y up) with the block alphabet, as large as fits.</summary>
    private static void BlockText(TexturePainter p, string text, Rect box, Color color)
    {
        const int gw = 5, gh = 7;
        var cell = MathF.Min(box.height / gh, box.width / (text.Length * (gw + 1) - 1));
        if (cell < 0.5f) return;
        var width = (text.Length * (gw + 1) - 1) * cell;
        var x = box.x + (box.width - width) * 0.5f;
        var y = box.y + (box.height - gh * cell) * 0.5f;
        foreach (var ch in text)
        {
            if (BlockFont.Rows(ch) is { } rows)
                for (var row = 0; row < gh; row++)
                    for (var col = 0; col < gw; col++)
                        if (rows[row][col] == '#')
                            p.FillRect(new Rect(x + col * cell, y + (gh - 1 - row) * cell, cell + 0.5f, cell + 0.5f), color);
            x += (gw + 1) * cell;
        }
    }
}
