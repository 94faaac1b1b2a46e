namespace MobileAdsSdk.Internal;

/// <summary>
/// The SDK's own view of whether a shown ad counts as seen: five checks (visible, angle, on screen, area, occlusion)
/// and whether a tap could reach it. Internal to the SDK; developer tools reach it by name.
/// </summary>
public abstract class ImmersiveViewabilityProbe : Behaviour
{
    internal ViewabilityResult? VisibilityResult { get; private set; }
    internal ViewabilityResult? AngleResult { get; private set; }
    internal ViewabilityResult? OnScreenResult { get; private set; }
    internal ViewabilityResult? AreaResult { get; private set; }
    internal ViewabilityResult? OcclusionResult { get; private set; }

    internal void CheckViewability()
    {
        VisibilityResult = CheckVisible();
        AngleResult = CheckAngle();
        OnScreenResult = CheckOnScreen();
        AreaResult = CheckArea();
        OcclusionResult = CheckOcclusion();
    }

    internal ViewabilityResult CheckClickability()
    {
        var viewable = VisibilityResult?.IsViewable == true && OnScreenResult?.IsViewable == true && OcclusionResult?.IsViewable == true;
        if (!viewable) return new ViewabilityResult(false, ViewabilityStatus.NotClickable, "not viewable");
        return CanReceiveTap() ? new ViewabilityResult(true, ViewabilityStatus.Clickable) : new ViewabilityResult(false, ViewabilityStatus.NotClickable, "no hit area");
    }

    protected static Camera? MeasureCamera() => ImmersiveAds.measureCamera != null ? ImmersiveAds.measureCamera : Camera.main;

    protected virtual ViewabilityResult CheckVisible() =>
        gameObject.activeInHierarchy ? ViewabilityResult.Pass() : new ViewabilityResult(false, ViewabilityStatus.NotVisible, "inactive");

    protected abstract ViewabilityResult CheckAngle();
    protected abstract ViewabilityResult CheckOnScreen();
    protected abstract ViewabilityResult CheckArea();
    protected abstract ViewabilityResult CheckOcclusion();
    protected abstract bool CanReceiveTap();
}
