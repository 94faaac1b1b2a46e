/*
 * Ensure creates one persistent component on demand, and AppAnalyticsCollector starts its flush
 * coroutine on it.
 */
namespace Quarrion.Ads;

/// <summary>The hidden object that hosts the analytics flush routine across scene loads.</summary>
public sealed class AppAnalyticsCollectorRunner : Behaviour
{
    private static AppAnalyticsCollectorRunner? _instance;

    public static AppAnalyticsCollectorRunner Ensure()
    {
        // The truth test, unlike a plain null check, also turns away a destroyed runner.
        if (_instance) return _instance!;
        var go = new GameObject(nameof(AppAnalyticsCollectorRunner));
        DontDestroyOnLoad(go);
        _instance = go.AddComponent<AppAnalyticsCollectorRunner>();
        return _instance;
    }

    protected override void OnDestroy()
    {
        // A runner destroyed after its replacement exists must leave the new reference alone.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    internal static void resetStatics() => _instance = null;
}
