/*
 * Checks every frame what UI lies under the pointer and switches the ad's colliders on or off when
 * the answer changes. Update asks IsAdUiHostTopUi while a pointer is down; without one, clicks are
 * wanted again. If the hit query or the host is unset, the last state stays.
 */
namespace Fernwick.Ads.Immersive;

/// <summary>Lets an overlay ad take clicks only while the pointer is over the ad's own UI host or something in it.</summary>
public sealed class ImmersiveUiHostClickGuard : Behaviour
{
    public Transform? adUiHost;
    public ImmersivePointerUiHitBehaviour? pointerUiHit;
    public bool logOnChange = true;

    [NonCloned] private bool _clicksEnabled = true;

    public bool IsAdUiHostTopUi(Vector3 screenPos, out string? topUiName)
    {
        topUiName = null;
        // No UI under the pointer counts as outside the host, so clicks go off.
        if (pointerUiHit == null || !pointerUiHit!.TryGetTopUi(screenPos, out var hit, out topUiName) || hit == null) return false;
        // Starts at the hit element itself and climbs, so the host and anything nested in it
        // match.
        for (var t = hit; t is not null; t = t.parent)
            if (ReferenceEquals(t, adUiHost)) return true;
        return false;
    }

    protected override void Update()
    {
        if (pointerUiHit == null || adUiHost == null) return;
        var wanted = true;
        string? topUi = null;
        if (ImmersivePointerInput.HasPointer()) wanted = IsAdUiHostTopUi(ImmersivePointerInput.GetPointerScreenPos(), out topUi);
        if (wanted == _clicksEnabled) return;
        _clicksEnabled = wanted;
        if (ImmersiveInGameAdMgr.Instance() is not null) ImmersiveInGameAdMgr.SetAdCollidersEnabled(gameObject, wanted);
        if (logOnChange) Debug.Log("[ImmersiveUiHostClickGuard] adClicks=" + (wanted ? "True" : "False") + (string.IsNullOrEmpty(topUi) ? "" : ", topUi=" + topUi));
    }
}
