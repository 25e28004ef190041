using System.Numerics;

namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Noise falling about 3 dB per octave, softer and more "airy" than white noise. Built the
/// Voss-McCartney way: several random rows, row n refreshed every 2^n samples, summed.
/// </summary>
public sealed class PinkNoise
{
    private const int RowCount = 12;
    private readonly DeterministicRandom _random;
    private readonly float[] _rows = new float[RowCount];
    private float _rowSum;
    private uint _counter;

    public PinkNoise(ulong seed)
    {
        _random = new DeterministicRandom(seed);
        for (var i = 0; i < RowCount; i++)
        {
            _rows[i] = _random.NextSigned();
            _rowSum += _rows[i];
        }
    }

    /// <summary>The next sample, within -1..1.</summary>
    public float Next()
    {
        _counter++;
        var row = Math.Min(BitOperations.TrailingZeroCount(_counter), RowCount - 1);
        var fresh = _random.NextSigned();
        _rowSum += fresh - _rows[row];
        _rows[row] = fresh;
        return (_rowSum + _random.NextSigned()) / (RowCount + 1);
    }
}
