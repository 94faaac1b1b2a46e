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

    [NonCloned] private Slot[] _slots = [];
    [NonCloned] private ImmersiveAdAnchor? _carrier;
    [NonCloned] private int _current = -1;
    [NonCloned] private bool _active;
    [NonCloned] private bool _playStarted;

    public IReadOnlyList<Slot> slots => _slots;
    public ImmersiveAdAnchor? carrier => _carrier;
    public int current => _current;
    public bool active => _active;
    public bool playStarted => _playStarted;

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
        var winner = bestSlot(cam.transform.position, cam.transform.forward);
        if (winner < 0) return;
        if (_current >= 0 && winner != _current)
        {
            var held = score(_current, cam.transform.position, cam.transform.forward);
            if (held > 0f && score(winner, cam.transform.position, cam.transform.forward) < held * (1f + SWITCH_MARGIN)) winner = _current;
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

    /// <summary>The ad's pieces are hidden while covered; the debug cube stays off either way.</summary>
    protected override void LateUpdate()
    {
        if (!_active || _carrier == null || !_playStarted) return;
        var covered = IsCovered();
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
