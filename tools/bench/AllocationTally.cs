using System.Diagnostics.Tracing;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 kB allocated) tallied by type, for finding
/// what a frame allocates. Listens only while it lives.
/// </summary>
public sealed class AllocationTally : EventListener
{
    /// <summary>The runtime's garbage collector events.</summary>
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> _bytes = [];
    private readonly object _gate = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not "GCAllocationTick_V4" and not "GCAllocationTick_V3" || e.Payload == null || e.PayloadNames == null)
            return;
        var type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
        lock (_gate)
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    /// <summary>The types that took the most, largest first.</summary>
    public IEnumerable<(string Type, long Bytes)> Top(int count)
    {
        lock (_gate)
            return _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }
}
