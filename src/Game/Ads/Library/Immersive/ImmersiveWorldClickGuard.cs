/*
 * Turns a world ad's colliders off while the pointer is down on UI that is not on the ignore list,
 * and on again otherwise. Update compares the wanted state with the last one and acts only on a
 * change. IsBlockedByUi supplies the answer, with IsIgnored deciding whether the hit element is
 * exempt.
 */
namespace Fernwick.Ads.Immersive;

/// <summary>Blocks a world ad's clicks while a UI element (other than the listed see-through ones) is under the pointer.</summary>
public sealed class ImmersiveWorldClickGuard : Behaviour
{
    public ImmersivePointerUiHitBehaviour? pointerUiHit;
    public bool logOnChange = true;
    public List<Transform?>? ignoreUi = new();

    [NonCloned] private bool _clicksEnabled = true;

    public bool IsBlockedByUi(Vector3 screenPos, out string? topUiName)
    {
        topUiName = null;
        // No UI under the pointer means not blocked, so the world ad keeps its clicks.
        if (pointerUiHit == null || !pointerUiHit!.TryGetTopUi(screenPos, out var hit, out topUiName) || hit == null) return false;
        return !IsIgnored(hit);
    }

    public bool IsIgnored(Transform? element)
    {
        if (ignoreUi is null || element is null) return false;
        foreach (var node in ignoreUi)
        {
            if (node == null) continue;
            // Climbs from the hit element, so listing a panel also exempts a label nested inside
            // it.
            for (var t = element; t is not null; t = t.parent)
                if (ReferenceEquals(t, node)) return true;
        }
        return false;
    }

    public void AddIgnoreUi(Transform? node)
    {
        if (node == null) return;
        ignoreUi ??= new List<Transform?>();
        // Drops entries that compare equal to null before adding, so the list does not fill up
        // with dead elements.
        ignoreUi.RemoveAll(static n => n == null);
        if (!ignoreUi.Contains(node)) ignoreUi.Add(node);
    }

    public void RemoveIgnoreUi(Transform? node)
    {
        if (node == null) return;
        ignoreUi?.Remove(node);
    }

    protected override void Update()
    {
        if (pointerUiHit == null) return;
        var wanted = true;
        string? topUi = null;
        if (ImmersivePointerInput.HasPointer()) wanted = !IsBlockedByUi(ImmersivePointerInput.GetPointerScreenPos(), out topUi);
        if (wanted == _clicksEnabled) return;
        _clicksEnabled = wanted;
        if (ImmersiveInGameAdMgr.Instance() is not null) ImmersiveInGameAdMgr.SetAdCollidersEnabled(gameObject, wanted);
        if (logOnChange) Debug.Log("[ImmersiveWorldClickGuard] adClicks=" + (wanted ? "True" : "False") + (string.IsNullOrEmpty(topUi) ? "" : ", topUi=" + topUi));
    }
}
