namespace Fernwick.Ads.Immersive;

/// <summary>The component form of the UI hit query, left to the game so the library needs no UI package.</summary>
public abstract class ImmersivePointerUiHitBehaviour : Behaviour, IImmersivePointerUiHit
{
    public abstract bool TryGetTopUi(Vector3 screenPos, out Transform? hitTransform, out string? hitName);
}
