namespace MobileAdsSdk.Internal;

/// <summary>Inspects an ad on a screen canvas: it always faces the player and is never behind the world.</summary>
public sealed class ImmersiveViewabilityProbeCanvas : ImmersiveViewabilityProbe
{
    protected override ViewabilityResult CheckAngle() => ViewabilityResult.Pass("canvas");

    protected override ViewabilityResult CheckOnScreen() => ViewabilityResult.Pass("canvas");

    protected override ViewabilityResult CheckArea()
    {
        var rect = GetComponent<RectTransform>();
        var size = rect != null ? rect.sizeDelta : Vector2.Zero;
        return size.X > 0f && size.Y > 0f ? ViewabilityResult.Pass() : new ViewabilityResult(false, ViewabilityStatus.TooSmall, "empty rect");
    }

    protected override ViewabilityResult CheckOcclusion() => ViewabilityResult.Pass("canvas");

    protected override bool CanReceiveTap() => true;
}
