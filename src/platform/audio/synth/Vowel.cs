namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// The first two resonances of a vowel, which is most of what makes a pitched buzz sound like a
/// voice. The presets are adult averages; scale them up for small, cartoon voices.
/// </summary>
public readonly record struct Vowel(float FirstFormantHz, float SecondFormantHz)
{
    public static readonly Vowel A = new(800f, 1200f);
    public static readonly Vowel E = new(500f, 1850f);
    public static readonly Vowel I = new(300f, 2300f);
    public static readonly Vowel O = new(480f, 850f);
    public static readonly Vowel U = new(330f, 700f);

    /// <summary>Both formants multiplied: above 1 for a smaller mouth.</summary>
    public Vowel Scaled(float factor) => new(FirstFormantHz * factor, SecondFormantHz * factor);

    /// <summary>In-between mouth shape; 0 is this vowel, 1 is <paramref name="other"/>.</summary>
    public Vowel Towards(Vowel other, float amount) => new(
        FirstFormantHz + (other.FirstFormantHz - FirstFormantHz) * amount,
        SecondFormantHz + (other.SecondFormantHz - SecondFormantHz) * amount);
}
