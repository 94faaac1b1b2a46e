using Fernwick.Ads;
using MobileAdsSdk;

namespace Fernwick.Ads.Sdk;

/// <summary>The backend on the mobile-ads SDK: starts it and reports readiness on the main thread.</summary>
public sealed class MobileAdsSdkBackend : IAdsBackend
{
    public static void RegisterOnSubsystemRegistration() => EnsureRegistered();

    public static void RegisterBeforeSceneLoad() => EnsureRegistered();

    public static void EnsureRegistered()
    {
        if (FernwickAds.HasBackend) return;
        FernwickAds.Use(new MobileAdsSdkBackend());
        Debug.Log("[FernwickAds.Sdk] Backend registered.");
    }

    public void Initialize(Action onReady)
    {
        // The SDK may complete on any thread; nothing is read until the executor brings it back to the main thread.
        MobileAds.Initialize(status => MobileAds.MainThreadExecutor.Post(() => Complete(status, onReady)));
    }

    private static void Complete(InitializationStatus? status, Action? onReady)
    {
        if (status is null)
        {
            Debug.LogError("[FernwickAds.Sdk] " + MobileAds.SdkName + " initStatus is null");
            return;
        }
        foreach (var (adapter, state) in status.getAdapterStatusMap())
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[FernwickAds.Sdk] Adapter={0} State={1} Latency={2}ms",
                adapter, state.InitializationState, state.LatencyMillis));
        Debug.Log("[FernwickAds.Sdk] " + MobileAds.SdkName + " 初始化完成。");
        onReady?.Invoke();
    }
}
