using System.Diagnostics.Tracing;

namespace Brambleguard.Bench.Allocation;

/// <summary>The runtime's allocation samples (one about every 100 KB allocated) counted by the type that
/// crossed the mark, while <see cref="On"/>: a rough guide to what a run allocates most.</summary>
internal sealed class Ticks : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, int> _byType = [];

    public volatile bool On;

    /// <summary>The sampled types, most samples first.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> ByType()
    {
        lock (_byType)
        {
            return [.. _byType.OrderByDescending(pair => pair.Value)];
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource)
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!On || eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true
            || eventData.PayloadNames is not { } names || eventData.Payload is not { } payload)
        {
            return;
        }

        var type = payload[names.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (_byType)
        {
            _byType[type] = _byType.GetValueOrDefault(type) + 1;
        }
    }
}
