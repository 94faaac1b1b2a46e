using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// Puts the describe panel where it covers neither what its step points at (the target button, the pulsed picture,
/// the pointing hand) nor what the player reads around it: the briefing, the counters and bars of both displays,
/// the lottery's title and prize list, the garage's title and showroom. It tries a few places in order and takes the
/// first clear one, or the one that covers least; "Tap to continue" moves with it.
/// </summary>
public sealed class TutorialDescribePlacer : Behaviour
{
    /// <summary>
    /// The places the panel may take, in design pixels at 800 x 480 from the lower left, in order of preference:
    /// along the top, under the displays' top bars, along the top a little narrower off to either side (so the
    /// lottery keeps its title and its count), and along the bottom.
    /// </summary>
    public static readonly Rect[] PLACES =
    [
        TutorialOverlay.PANEL_RECT,
        new(140, 290, 520, 100),
        new(200, 372, 440, 100),
        new(160, 372, 440, 100),
        new(140, 20, 520, 100),
    ];

    /// <summary>
    /// The garage's screens show a model in the middle, so there the panel may also sit under the top bar, or along
    /// the bottom in the half that the page's own panels leave free.
    /// </summary>
    private static readonly Rect[] GARAGE_PLACES =
    [
        .. PLACES,
        new(180, 332, 440, 100),
        new(12, 20, 476, 100),
        new(444, 20, 344, 100),
    ];

    /// <summary>What a panel keeps clear of, by screen: the widgets named here, wherever they are shown.</summary>
    private static readonly string[] PREPARE_KEEP = ["imgPanel"];
    private static readonly string[] PLAYING_KEEP = ["imgCounterBack", "imgBarsBack"];
    private static readonly string[] HIGHWAY_KEEP = ["imgDistanceBack", "imgKillBack", "imgHealthBarBack"];
    private static readonly string[] LOTTERY_KEEP = ["txtTitle", "txtLegend"];
    // The garage's model name line (design pixels): it is written once the page has switched in, after the lesson
    // about buying that model opens, so it is kept clear by where it stands rather than by its drawn text.
    private static readonly Rect UPGRADE_NAME_LINE = new(160, 390, 480, 30);
    // The model an upgrade page shows close up, in the middle of the screen.
    private static readonly Rect UPGRADE_MODEL = new(250, 150, 300, 235);
    // The garage's main screen: its title, and the showroom's model that its first lesson is about. The screen may
    // still be switching in when a lesson opens, before its title is laid out, so both are kept by where they stand.
    private static readonly Rect[] CARPORT_KEEP_RECTS = [new(20, 388, 160, 40), new(200, 95, 420, 270)];

    public Transform? touchToContinue;

    /// <summary>The place taken for the running step, as a rectangle in screen pixels from the lower left.</summary>
    public Rect placed;

    private Vector3? _restPos;
    private Vector3? _touchRest;
    private GUITexture? _panel;
    private Rect _panelRest;

    protected override void OnEnable()
    {
        if (TutorialController.instance is not { } tc) return;
        var s = MyScreen.screenScale;
        _restPos ??= transform.localPosition;
        if (touchToContinue != null) _touchRest ??= touchToContinue.localPosition;
        if (_panel == null)
        {
            _panel = transform.Find(TutorialClips.PANEL)?.GetComponent<GUITexture>();
            if (_panel != null) _panelRest = _panel.pixelInset;
        }
        var avoid = new List<Rect>();
        collectTargets(tc, s, avoid);
        collectKeepClear(tc, avoid);
        var best = PLACES[0];
        var bestCover = float.MaxValue;
        var inGarage = UISwitcher.instance?.getCurrentUI(false) is P_UICarport or P_UIUpgrade;
        foreach (var place in inGarage ? GARAGE_PLACES : PLACES)
        {
            var r = new Rect(place.x * s.X, place.y * s.Y, place.width * s.X, place.height * s.Y);
            var cover = 0f;
            foreach (var a in avoid) cover += overlap(r, a);
            if (cover >= bestCover) continue;
            best = place;
            bestCover = cover;
            if (cover <= 0f) break;
        }
        apply(best, s);
    }

    private void apply(Rect place, Vector2 s)
    {
        var rest = TutorialOverlay.PANEL_RECT;
        var dx = (place.center.X - rest.center.X) / 800f;
        var dy = (place.y - rest.y) / 480f;
        var p = _restPos!.Value;
        transform.localPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
        if (_panel != null)
        {
            var shrink = (rest.width - place.width) * 0.5f * s.X;
            _panel.pixelInset = new Rect(_panelRest.x + shrink, _panelRest.y, _panelRest.width - 2f * shrink, _panelRest.height);
        }
        if (touchToContinue != null && _touchRest is { } t)
        {
            var shrink = (rest.width - place.width) * 0.5f / 800f;
            touchToContinue.localPosition = new Vector3(t.X + dx - shrink, t.Y + dy, t.Z);
        }
        placed = new Rect(place.x * s.X, place.y * s.Y, place.width * s.X, place.height * s.Y);
    }

    /// <summary>The step's own targets and the hand that points at them, in screen pixels from the lower left.</summary>
    private static void collectTargets(TutorialController tc, Vector2 s, List<Rect> avoid)
    {
        var hand = TutorialArt.FINGER_SIZE * s.Y;
        foreach (var bt in new[] { tc.currentBt, tc.currentBt2 })
        {
            if (bt == null || TutorialController.buttonRect(bt) is not { } r) continue;
            avoid.Add(r);
            // The pressing finger stands on the button's centre, its hand hanging below.
            var c = bt.getCenterPos();
            avoid.Add(new Rect(c.X * Screen.width - hand * 0.5f, c.Y * Screen.height - hand, hand, hand));
        }
        if (tc.currentHighlightImg != null) avoid.Add(tc.currentHighlightImg.GetScreenRect());
        var type = tc.currentTutotialData?.highlightType ?? TutorialHighlightType.NULL;
        if (type < TutorialHighlightType.FINGER_UP) return;
        var tip = new Vector2(tc.highLightSceenPos.X * Screen.width, tc.highLightSceenPos.Y * Screen.height);
        avoid.Add(type switch
        {
            TutorialHighlightType.FINGER_UP => new Rect(tip.X - hand * 0.5f, tip.Y - hand, hand, hand),
            TutorialHighlightType.FINGER_DOWN => new Rect(tip.X - hand * 0.5f, tip.Y, hand, hand),
            TutorialHighlightType.FINGER_LEFT => new Rect(tip.X, tip.Y - hand * 0.5f, hand, hand),
            _ => new Rect(tip.X - hand, tip.Y - hand * 0.5f, hand, hand),
        });
    }

    private static void collectKeepClear(TutorialController tc, List<Rect> avoid)
    {
        var shown = UISwitcher.instance?.getCurrentUI(false);
        foreach (var ui in new UIBase?[] { tc.currentUI, shown })
        {
            if (ui == null) continue;
            var names = ui switch
            {
                UIPrepare => PREPARE_KEEP,
                UIPlaying => PLAYING_KEEP,
                H_UIPlaying => HIGHWAY_KEEP,
                UILottery => LOTTERY_KEEP,
                _ => [],
            };
            foreach (var name in names) addShown(ui.transform, name, avoid);
            // An upgrade page shows either its buy panel or its upgrade rows beside the model: the ones it is settling on.
            if (ui is P_UIUpgrade upgrade)
                foreach (var name in upgrade.panelsFor()) addShown(ui.transform, name, avoid);
            Rect[] fixedKeep = ui switch
            {
                P_UIUpgrade => [UPGRADE_NAME_LINE, UPGRADE_MODEL],
                P_UICarport => CARPORT_KEEP_RECTS,
                _ => [],
            };
            var s = MyScreen.screenScale;
            foreach (var r in fixedKeep) avoid.Add(new Rect(r.x * s.X, r.y * s.Y, r.width * s.X, r.height * s.Y));
        }
    }

    private static void addShown(Transform root, string name, List<Rect> avoid)
    {
        // A screen that is still switching in has its parts hidden yet; they count all the same.
        var t = find(root, name);
        if (t == null) return;
        if (t.GetComponent<GUITexture>() is { } tex) avoid.Add(tex.GetScreenRect());
        else if (t.GetComponent<MyText>() is { } txt && TutorialController.textRect(txt) is { } r) avoid.Add(r);
    }

    private static Transform? find(Transform t, string name)
    {
        if (t.name == name) return t;
        for (var i = 0; i < t.childCount; i++)
            if (find(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    private static float overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin);
        var h = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin);
        return w > 0f && h > 0f ? w * h : 0f;
    }
}
