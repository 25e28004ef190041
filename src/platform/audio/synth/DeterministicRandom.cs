namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A small xorshift64* generator. Unlike <see cref="Random"/>, its sequence is fixed by the seed on
/// every runtime and platform, so rendered sounds are identical from build to build.
/// </summary>
public sealed class DeterministicRandom
{
    private ulong _state;

    /// <summary>Any seed works, zero included.</summary>
    public DeterministicRandom(ulong seed)
    {
        // Zero is the one state xorshift never leaves; mixing the seed keeps close seeds apart too.
        _state = (seed ^ 0x9E3779B97F4A7C15UL) * 0xBF58476D1CE4E5B9UL;
        if (_state == 0) _state = 0x2545F4914F6CDD1DUL;
    }

    public ulong NextUInt64()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt64() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float NextRange(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform over 0..count-1.</summary>
    public int NextIndex(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return (int)(NextUInt64() % (ulong)count);
    }
}
