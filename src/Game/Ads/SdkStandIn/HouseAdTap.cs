namespace MobileAdsSdk;

/// <summary>
/// Hears a player's tap on a world ad: a press and release close together whose ray from the main camera meets the
/// ad's own collider first, while the collider is on (the click guards switch it off under covering UI). A tap that
/// lands on one of the screen's buttons belongs to the button, which <see cref="pointerOverUi"/> tells.
/// </summary>
public sealed class HouseAdTap : Behaviour
{
    /// <summary>Farthest the pointer may move between press and release, in pixels, for a tap (a drag turns the turret).</summary>
    public const float TapSlop = 12f;

    /// <summary>
    /// Whether a screen position (pixels from the lower left) lies on a button of the game's screens; the game
    /// installs it when its ads start.
    /// </summary>
    public static Func<Vector2, bool>? pointerOverUi;

    private static bool s_missingHookLogged;

    internal ImmersiveInGameDisplayAd? ad;

    [NonCloned] private Vector2? _pressedAt;

    protected override void Update()
    {
        var at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0)) _pressedAt = at;
        if (!Input.GetMouseButtonUp(0) || _pressedAt is not { } from) return;
        _pressedAt = null;
        if (Vector2.Distance(from, at) > TapSlop || ad is null) return;
        if (GetComponent<BoxCollider>() is not { enabled: true } own || Camera.main is not { } cam) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(new Vector3(at, 0f)), out var hit) || !ReferenceEquals(hit.collider, own)) return;
        if (OverUi(at)) return;
        ad.OnTapped();
    }

    private static bool OverUi(Vector2 at)
    {
        if (pointerOverUi is { } test) return test(at);
        if (!s_missingHookLogged)
        {
            s_missingHookLogged = true;
            Debug.LogError("[HouseAdTap] no screen hit test installed; a tap on a world ad is taken even under a button");
        }
        return false;
    }

    protected override void OnDisable() => _pressedAt = null;

    internal static void resetStatics()
    {
        pointerOverUi = null;
        s_missingHookLogged = false;
    }
}
