using System.Diagnostics;

namespace Lifeline.Bench;

/// <summary>
/// Per-frame wall time and allocated bytes of one measured loop, with the summary figures. Of each frame's bytes, those
/// allocated inside Aether are told apart exactly (see <see cref="Lifeline.Platform.Physics.PhysicsSystem.AetherAllocatedBytes"/>);
/// the rest are our own.
/// </summary>
public sealed class FrameSamples
{
    private readonly long[] _ticks;
    private readonly long[] _bytes;
    private long _ownBytes;
    private int _count;

    public FrameSamples(int capacity)
    {
        _ticks = new long[capacity];
        _bytes = new long[capacity];
    }

    public void Add(long elapsedTicks, long allocatedBytes, long allocatedInAetherBytes)
    {
        _ticks[_count] = elapsedTicks;
        _bytes[_count] = allocatedBytes;
        _ownBytes += allocatedBytes - allocatedInAetherBytes;
        _count++;
    }

    /// <summary>Bytes allocated outside Aether over every kept frame: exact, so 0 means not one byte.</summary>
    public long OwnBytesTotal => _ownBytes;

    public double MeanOwnBytesPerFrame => _count == 0 ? 0 : (double)_ownBytes / _count;

    public int Count => _count;
    public int Capacity => _ticks.Length;

    public double MedianMicroseconds => PercentileMicroseconds(0.5);
    public double P99Microseconds => PercentileMicroseconds(0.99);

    public double MeanBytesPerFrame
    {
        get
        {
            long total = 0;
            for (var i = 0; i < _count; i++) total += _bytes[i];
            return _count == 0 ? 0 : (double)total / _count;
        }
    }

    private double PercentileMicroseconds(double percentile)
    {
        if (_count == 0) return 0;
        var sorted = _ticks[.._count];
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(percentile * _count) - 1, 0, _count - 1);
        return sorted[index] * 1_000_000.0 / Stopwatch.Frequency;
    }
}
