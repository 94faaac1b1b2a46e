using System;
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Linq;

namespace Bench;

/// <summary>
/// Samples what the runtime allocates while <see cref="on"/> is set, by type, from its allocation ticks (one about
/// every 100 KB), so a benchmark can say what its garbage is made of.
/// </summary>
internal sealed class AllocTally : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, long> _bytes = new();
    public volatile bool on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        var typeAt = e.PayloadNames.IndexOf("TypeName");
        var amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        var type = typeAt >= 0 ? e.Payload![typeAt]?.ToString() ?? "?" : "?";
        var amount = amountAt >= 0 ? Convert.ToInt64(e.Payload![amountAt]) : 100_000;
        _bytes.AddOrUpdate(type, amount, (_, v) => v + amount);
    }

    public void Print(int top)
    {
        if (_bytes.IsEmpty) return;
        Console.WriteLine("  sampled allocations by type:");
        foreach (var (type, bytes) in _bytes.OrderByDescending(p => p.Value).Take(top))
            Console.WriteLine($"    {bytes / 1000,7} KB {type}");
    }
}
