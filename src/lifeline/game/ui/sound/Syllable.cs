using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>One sung syllable of a little character: when, how long, a pitch glide and a mouth shape moving from one vowel to another.</summary>
internal readonly record struct Syllable(
    double StartSeconds, double LengthSeconds, float StartHz, float EndHz, Vowel FromVowel, Vowel ToVowel, float Level = 1f)
{
    public double EndSeconds => StartSeconds + LengthSeconds;
}
