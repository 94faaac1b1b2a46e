namespace MobileAdsSdk;

/// <summary>What the SDK's start-up reports: every mediation adapter by name, in the order they started.</summary>
public sealed class InitializationStatus(IReadOnlyList<KeyValuePair<string, AdapterStatus>> adapters)
{
    private readonly IReadOnlyList<KeyValuePair<string, AdapterStatus>> _adapters = adapters;

    public IEnumerable<KeyValuePair<string, AdapterStatus>> getAdapterStatusMap() => _adapters;
}
