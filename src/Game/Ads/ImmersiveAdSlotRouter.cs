using Fernwick.Ads.Immersive;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Ads;

/// <summary>
/// Keeps one world ad alive on a battlefield and moves it to whichever of the scene's ad slots the turret camera faces
/// best, once the mission is being played; the ad hides while the game is paused or another screen covers the HUD.
/// The slots are the anchors below this object named with <see cref="anchorNamePrefix"/>; the first by name carries
/// the ad and the others only lend it their poses. It runs before every other component so it takes the anchors
/// over before they take ads of their own.
/// </summary>
[DefaultExecutionOrder(-10000)]
public sealed class ImmersiveAdSlotRouter : Behaviour
{
    public const string DEBUG_CUBE_NAME = "Cube";
    /// <summary>Nearer slots score as if they were this far, so one beside the camera cannot win on distance alone.</summary>
    public const float MIN_SCORE_DISTANCE = 0.5f;
    /// <summary>A slot this close to the camera has no direction and is left out.</summary>
    public const float MIN_SLOT_DISTANCE = 0.001f;
    /// <summary>Float slack on the facing limit, so a slot exactly on the limit's cone is not lost to rounding.</summary>
    private const float FACING_SLACK = 1e-5f;
    /// <summary>
    /// Once the ad stands on a slot, another slot takes it only when it scores this much more (a tenth; about six
    /// degrees of turn between two slots side by side). Without it two slots that score alike, as the pair ahead of
    /// the turret does, swap the ad back and forth with every camera shake while the turret stands still.
    /// </summary>
    public const float SWITCH_MARGIN = 0.1f;

    public readonly record struct Slot(ImmersiveAdAnchor anchor, Vector3 position, Quaternion rotation, Vector3 scale);

    public string anchorNamePrefix = "AdAnchorWorld";
    public float minCameraFacing = 0.5f;
    /// <summary>
    /// The board the ad hangs on, in metres across and up, centred on the anchor, and how far its posts reach down
    /// below the anchor: a slot whose board would show under the in-play overlay ad is passed over, since a poster
    /// peeking out round another ad reads as a mistake.
    /// </summary>
    public Vector2 boardSize = new(10.2f, 5.4f);
    public float postDepth = 7f;

    [NonCloned] private Slot[] _slots = [];
    [NonCloned] private ImmersiveAdAnchor? _carrier;
    [NonCloned] private int _current = -1;
    [NonCloned] private bool _active;
    [NonCloned] private bool _playStarted;
    [NonCloned] private bool _behindOverlay;

    public IReadOnlyList<Slot> slots => _slots;
    public ImmersiveAdAnchor? carrier => _carrier;
    public int current => _current;
    public bool active => _active;
    public bool playStarted => _playStarted;
    /// <summary>The ad is hidden because every slot in view stands under the in-play overlay ad.</summary>
    public bool behindOverlay => _behindOverlay;

    protected override void Awake() => takeOverAnchors();

    protected override void Start()
    {
        // Anchors made after this object woke are picked up here.
        if (!_active) takeOverAnchors();
    }

    private void takeOverAnchors()
    {
        var found = new List<Slot>();
        foreach (var anchor in GetComponentsInChildren<ImmersiveAdAnchor>(true))
        {
            if (anchor == null || !anchor.gameObject.name.StartsWith(anchorNamePrefix, StringComparison.Ordinal)) continue;
            var t = anchor.transform;
            found.Add(new Slot(anchor, t.position, t.rotation, t.localScale));
        }
        found.Sort(static (a, b) => string.CompareOrdinal(a.anchor.gameObject.name, b.anchor.gameObject.name));
        _slots = found.ToArray();
        DeactivateDebugCubes();
        // One slot has nowhere to move to: the anchors then keep taking ads on their own.
        if (_slots.Length < 2) return;
        _carrier = _slots[0].anchor;
        foreach (var slot in _slots)
        {
            slot.anchor.takeOnEnable = false;
            if (ReferenceEquals(slot.anchor, _carrier)) continue;
            if (slot.anchor.HasAd) slot.anchor.HideShowingAd();
            slot.anchor.enabled = false;
        }
        _active = true;
    }

    public void DeactivateDebugCubes()
    {
        foreach (var slot in _slots)
        {
            if (slot.anchor == null) continue;
            var t = slot.anchor.transform;
            for (var i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i).gameObject;
                if (IsDebugCube(child) && child.activeSelf) child.SetActive(false);
            }
        }
    }

    public static bool IsDebugCube(GameObject? go) => go != null && go.name == DEBUG_CUBE_NAME;

    protected override void Update()
    {
        if (!_active || _carrier == null) return;
        if (!_playStarted)
        {
            if (!IsPlaying()) return;
            _playStarted = true;
        }
        if (IsCovered()) return;
        var cam = Camera.main;
        if (cam == null) return;
        var position = cam.transform.position;
        var forward = cam.transform.forward;
        var overlay = overlayAdRect(out var adRect);
        var winner = -1;
        var bestScore = float.NegativeInfinity;
        for (var j = 0; j < _slots.Length; j++)
        {
            var s = score(j, position, forward);
            if (s > bestScore && !(overlay && underOverlay(j, cam, adRect)))
            {
                bestScore = s;
                winner = j;
            }
        }
        _behindOverlay = winner < 0 && _current >= 0 && overlay && underOverlay(_current, cam, adRect);
        if (winner < 0) return;
        if (_current >= 0 && winner != _current && !(overlay && underOverlay(_current, cam, adRect)))
        {
            var held = score(_current, position, forward);
            if (held > 0f && bestScore < held * (1f + SWITCH_MARGIN)) winner = _current;
        }
        if (winner != _current)
        {
            _current = winner;
            var slot = _slots[winner];
            var t = _carrier.transform;
            t.position = slot.position;
            t.rotation = slot.rotation;
            t.localScale = slot.scale;
        }
        if (!_carrier.IsShowing() && _carrier.IsAdValid()) _carrier.TryTakeAndShow();
    }

    /// <summary>
    /// The slot the camera faces best: the most head-on per metre, among those within the facing limit; -1 when none
    /// qualifies. Equal scores keep the earlier slot.
    /// </summary>
    public int bestSlot(Vector3 cameraPosition, Vector3 cameraForward)
    {
        var best = -1;
        var bestScore = float.NegativeInfinity;
        for (var j = 0; j < _slots.Length; j++)
        {
            var s = score(j, cameraPosition, cameraForward);
            if (s > bestScore)
            {
                bestScore = s;
                best = j;
            }
        }
        return best;
    }

    /// <summary>Facing per metre of one slot; negative infinity when it is too near or outside the facing limit.</summary>
    private float score(int j, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var v = _slots[j].position - cameraPosition;
        var d = v.Length();
        if (d < MIN_SLOT_DISTANCE) return float.NegativeInfinity;
        var facing = Vector3.Dot(cameraForward, v / d);
        if (facing < minCameraFacing - FACING_SLACK) return float.NegativeInfinity;
        return facing / MathF.Max(d, MIN_SCORE_DISTANCE);
    }

    /// <summary>
    /// Whether the board and posts of one slot, as the camera sees them, meets the rectangle (screen pixels from the lower left).
    /// A board partly behind the camera counts as meeting it.
    /// </summary>
    public bool underOverlay(int j, Camera cam, Rect overlayRect)
    {
        var slot = _slots[j];
        var right = slot.rotation * Vector3.UnitX * (boardSize.X * 0.5f * slot.scale.X);
        var up = slot.rotation * Vector3.UnitY * slot.scale.Y;
        var top = boardSize.Y * 0.5f;
        var bottom = -MathF.Max(postDepth, top);
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        for (var c = 0; c < 4; c++)
        {
            var corner = slot.position + ((c & 1) == 0 ? -right : right) + up * ((c & 2) == 0 ? bottom : top);
            var p = cam.WorldToScreenPoint(corner);
            if (p.Z <= 0f) return true;
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return x0 < overlayRect.xMax && x1 > overlayRect.xMin && y0 < overlayRect.yMax && y1 > overlayRect.yMin;
    }

    /// <summary>Where the in-play overlay ad is drawn, in screen pixels from the lower left, while it shows.</summary>
    private static bool overlayAdRect(out Rect rect)
    {
        rect = default;
        if (ImmersiveOverlayMgr.Instance() is not { } mgr || !mgr.IsShowing(RUDOverlayAds.OverlayPlaygame)) return false;
        if (!mgr.TryGetAdRectTransform(RUDOverlayAds.OverlayPlaygame, out var rt) || rt is null || !rt.gameObject.activeInHierarchy) return false;
        rect = rt.screenRect;
        return rect.width > 0f && rect.height > 0f;
    }

    protected override void LateUpdate() => applyCover();

    /// <summary>
    /// Hides the ad's pieces while covered or under the overlay ad; the debug cube stays off either way. The turret
    /// turns in its own LateUpdate, after this object's, so <see cref="ImmersiveAdOverlayGuard"/> runs this again
    /// once every view has moved.
    /// </summary>
    public void applyCover()
    {
        if (!_active || _carrier == null || !_playStarted) return;
        if (!_behindOverlay && _current >= 0 && Camera.main is { } cam && overlayAdRect(out var adRect)) _behindOverlay = underOverlay(_current, cam, adRect);
        var covered = IsCovered() || _behindOverlay;
        var t = _carrier.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (IsDebugCube(child))
            {
                if (child.activeSelf) child.SetActive(false);
            }
            else if (child.activeSelf == covered) child.SetActive(!covered);
        }
    }

    public static bool IsPlaying()
    {
        var controller = GameStateController.instance;
        return controller != null && controller.stateMachine is { } machine && machine.isInState(GameStatePlaying.getInstance());
    }

    public static bool IsCovered()
    {
        var controller = GameStateController.instance;
        if (controller != null)
        {
            if (controller.isPauseGame) return true;
            if (controller.stateMachine is { } machine && !machine.isInState(GameStatePlaying.getInstance())) return true;
        }
        var switcher = UISwitcher.instance;
        var hud = UIPlaying.instance;
        if (switcher == null || hud == null) return false;
        return !ReferenceEquals(switcher.getCurrentUI(true), hud);
    }
}
