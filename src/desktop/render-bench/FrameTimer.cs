using System.Diagnostics;

namespace Lifeline.Desktop.RenderBench;

/// <summary>
/// Times whole window frames from the start of one update to the start of the next, so each interval holds that
/// frame's update, draw and present. The caller says at each start whether the frame starting now is to be kept.
/// </summary>
public sealed class FrameTimer
{
    private readonly List<long> _kept = new();
    private long _startedAt;
    private long _allocatedAtStart;
    private long _keptAllocated;
    private bool _keepRunning;

    /// <summary>Frames kept so far.</summary>
    public int Count => _kept.Count;

    /// <summary>A frame starts: the one before it ends here and is kept if it was marked to be.</summary>
    public void FrameStarts(bool keep)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_keepRunning)
        {
            _kept.Add(now - _startedAt);
            _keptAllocated += allocated - _allocatedAtStart;
        }
        _startedAt = now;
        _allocatedAtStart = allocated;
        _keepRunning = keep;
    }

    /// <summary>Bytes the main thread allocated in a kept frame, on average.</summary>
    public double AllocatedBytesPerFrame => _kept.Count == 0 ? double.NaN : (double)_keptAllocated / _kept.Count;

    public double MedianMicroseconds => PercentileMicroseconds(0.5);
    public double P99Microseconds => PercentileMicroseconds(0.99);

    private double PercentileMicroseconds(double percentile)
    {
        if (_kept.Count == 0) return double.NaN;
        var sorted = _kept.Order().ToArray();
        var index = Math.Clamp((int)Math.Ceiling(percentile * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1_000_000.0 / Stopwatch.Frequency;
    }
}
