/*
 * Pairs a two-value readiness state with a latency and a description, all fixed at construction.
 */
namespace MobileAdsSdk;

public enum AdapterState
{
    /// <summary>
    /// Zero value, so an unset state reads as not ready.
    /// </summary>
    NotReady,
    Ready,
}

/// <summary>One mediation adapter's start-up result.</summary>
public sealed class AdapterStatus(AdapterState initializationState, int latencyMillis, string description)
{
    public AdapterState InitializationState { get; } = initializationState;
    public int LatencyMillis { get; } = latencyMillis;
    public string Description { get; } = description;
}
