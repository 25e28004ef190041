namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Two band-passes in parallel tuned to a vowel's formants; fed a buzzy source, it gives a
/// vowel-like tone. The vowel may change every sample, for "wah" and "ow" shapes.
/// </summary>
public sealed class FormantFilter
{
    private const float FormantQ = 6f;
    private const float SecondFormantLevel = 0.6f;
    private readonly StateVariableFilter _first;
    private readonly StateVariableFilter _second;

    public FormantFilter(Vowel vowel, int sampleRateHz)
    {
        _first = new StateVariableFilter(FilterResponse.BandPass, vowel.FirstFormantHz, FormantQ, sampleRateHz);
        _second = new StateVariableFilter(FilterResponse.BandPass, vowel.SecondFormantHz, FormantQ, sampleRateHz);
    }

    public void Shape(Vowel vowel)
    {
        _first.Tune(vowel.FirstFormantHz, FormantQ);
        _second.Tune(vowel.SecondFormantHz, FormantQ);
    }

    public float Process(float input) => _first.Process(input) + SecondFormantLevel * _second.Process(input);
}
