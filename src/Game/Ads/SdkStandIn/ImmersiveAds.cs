namespace MobileAdsSdk;

/// <summary>The SDK's immersive in-game display part: its support check, its start-up and its viewability camera.</summary>
public static class ImmersiveAds
{
    public const string SupportCheckName = "ImmersiveAds.IsSupported";
    public const string InitializeName = "ImmersiveAds.Initialize";

    public static Camera? measureCamera { get; private set; }

    public static bool IsSupported()
    {
        var control = AdsSdkStandIn.settings;
        if (control.supportCheckThrows) throw new InvalidOperationException("immersive support probe failed");
        return control.immersiveSupported;
    }

    /// <summary>Completes on the main thread in a later frame.</summary>
    public static void Initialize(Action onComplete)
    {
        var control = AdsSdkStandIn.settings;
        if (control.immersiveInitThrows) throw new InvalidOperationException("immersive start-up failed");
        control.immersiveInitializeCalls++;
        AdsSdkStandIn.After(control.immersiveInitDelayFrames, onComplete);
    }

    public static void SetMeasureCamera(Camera camera) => measureCamera = camera;

    internal static void Reset() => measureCamera = null;
}
