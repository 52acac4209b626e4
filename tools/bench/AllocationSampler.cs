using System.Diagnostics.Tracing;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Samples the runtime's allocations by type, about one event per hundred kilobytes, to say what an allocation figure is
/// made of.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;
    private const int AllocationTick = 10;

    private readonly Dictionary<string, long> bytesByType = [];
    private bool sampling;

    public void Start() => sampling = true;

    /// <summary>The types that the most sampled bytes went to, with those bytes.</summary>
    public IEnumerable<(string Type, long Bytes)> Stop(int count)
    {
        sampling = false;
        lock (bytesByType)
            return
            [
                .. bytesByType.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value)),
            ];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!sampling || written.EventId != AllocationTick || written.Payload is not { } payload)
            return;
        var names = written.PayloadNames!;
        var type = payload[names.IndexOf("TypeName")] as string ?? "?";
        var bytes = Convert.ToInt64(payload[names.IndexOf("AllocationAmount64")]);
        lock (bytesByType)
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + bytes;
    }
}
