using System.Threading;

namespace MobileAdsSdk;

/// <summary>
/// The SDK's entry point. Start-up completes on a worker thread, as the real SDK's does, so callers must hop to the
/// main thread through <see cref="MainThreadExecutor"/>; the stand-in joins that thread at once so runs stay repeatable.
/// </summary>
public static class MobileAds
{
    public const string SdkName = "MobileAds";

    public static void Initialize(Action<InitializationStatus?> onComplete)
    {
        var control = AdsSdkStandIn.settings;
        control.initializeCalls++;
        var status = control.nullInitStatus ? null : new InitializationStatus(control.adapters.ToArray());
        if (control.initDelayFrames <= 0)
        {
            CompleteOnWorker(onComplete, status);
            return;
        }
        AdsSdkStandIn.After(control.initDelayFrames, () => CompleteOnWorker(onComplete, status));
    }

    private static void CompleteOnWorker(Action<InitializationStatus?> onComplete, InitializationStatus? status)
    {
        var worker = new Thread(() => onComplete(status)) { IsBackground = true, Name = "MobileAdsInit" };
        worker.Start();
        worker.Join();
    }

    /// <summary>Runs posted work on the main thread at the start of a later frame.</summary>
    public static class MainThreadExecutor
    {
        public static void Post(Action action) => MainThread.Post(action);
    }
}
