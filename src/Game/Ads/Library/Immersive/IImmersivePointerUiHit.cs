namespace Fernwick.Ads.Immersive;

/// <summary>The game's answer to which UI element is topmost under a screen position.</summary>
public interface IImmersivePointerUiHit
{
    bool TryGetTopUi(Vector3 screenPos, out Transform? hitTransform, out string? hitName);
}
