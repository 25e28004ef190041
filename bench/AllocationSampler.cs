using System.Diagnostics.Tracing;

namespace Lifeline.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and tells apart what
/// Aether allocates from everything else, so the types behind our own allocations can be named. The byte
/// figures themselves are exact counts (<see cref="FrameSamples"/>); these samples only point at the sources.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const long BytesPerSample = 100 * 1024;
    private readonly Dictionary<string, int> _samples = new();
    private volatile bool _recording;

    public void Start() => _recording = true;
    public void Stop() => _recording = false;

    /// <summary>Samples of the types the listener's own event payloads are made of (text, argument arrays, boxed numbers).</summary>
    public int ListenerSamples { get; private set; }

    public double ListenerBytesPerFrame(int frames) => (double)ListenerSamples * BytesPerSample / frames;

    public IEnumerable<(string Type, int Samples)> OwnTypes =>
        _samples.Where(p => !IsAether(p.Key) && !ListenerPayloadTypes.Contains(p.Key)).OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value));

    // Each allocation event reaches the listener as strings, an argument array and boxed numbers; none of the
    // measured code allocates these in its frame.
    private static readonly HashSet<string> ListenerPayloadTypes = new(StringComparer.Ordinal)
    {
        "System.String", "System.Object[]", "System.IntPtr", "System.UInt64", "System.UInt32", "System.Int32",
        "System.UInt16", "System.Guid", "MoreEventInfo",
    };

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        // Keyword 0x1 is the GC group; at verbose level it carries the allocation ticks.
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!_recording || eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.Payload is null) return;
        var index = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = index >= 0 ? eventData.Payload[index]?.ToString() ?? "?" : "?";
        lock (_samples)
        {
            _samples[type] = _samples.GetValueOrDefault(type) + 1;
            if (ListenerPayloadTypes.Contains(type)) ListenerSamples++;
        }
    }

    private static bool IsAether(string type) => type.StartsWith("nkast.Aether", StringComparison.Ordinal);
}
