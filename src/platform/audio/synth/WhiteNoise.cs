namespace Lifeline.Platform.Audio.Synth;

/// <summary>Flat-spectrum noise in -1..1, reproducible from its seed.</summary>
public sealed class WhiteNoise
{
    private readonly DeterministicRandom _random;

    public WhiteNoise(ulong seed) => _random = new DeterministicRandom(seed);

    public float Next() => _random.NextSigned();
}
