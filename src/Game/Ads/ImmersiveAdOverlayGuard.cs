namespace Quarrion.Ads;

/// <summary>
/// Runs after every other LateUpdate, once the turret has turned for the frame, and lets the battlefield's ad router
/// hide the world ad where this frame's view puts it under the in-play overlay ad.
/// </summary>
[DefaultExecutionOrder(10000)]
public sealed class ImmersiveAdOverlayGuard : Behaviour
{
    public ImmersiveAdSlotRouter? router;

    [NonCloned] private bool _reported;

    protected override void LateUpdate()
    {
        if (router != null)
        {
            router.applyCover();
            return;
        }
        if (_reported) return;
        _reported = true;
        Debug.LogError("[ImmersiveAdOverlayGuard] no ad router is set; the world ad is not kept clear of the in-play ad.");
    }
}
