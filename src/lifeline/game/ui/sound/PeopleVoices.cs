using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// What the little people say: cheerful rising calls when picked up or winning, falling "ouch"
/// sounds when hurt, and small hums while they wait. Each has three variants.
/// </summary>
internal static class PeopleVoices
{
    /// <summary>"Yay!", "hi-hi!", "woo-hoo!": rising and opening up.</summary>
    public static float[] Happy(int variant, int rate) => variant switch
    {
        1 => CartoonVoice.Speak(new[] { new Syllable(0, 0.28, 420f, 760f, Vowel.E, Vowel.A) }, rate, 11),
        2 => CartoonVoice.Speak(new[]
        {
            new Syllable(0, 0.1, 520f, 560f, Vowel.I, Vowel.A),
            new Syllable(0.14, 0.16, 640f, 820f, Vowel.I, Vowel.A),
        }, rate, 12),
        3 => CartoonVoice.Speak(new[]
        {
            new Syllable(0, 0.13, 440f, 600f, Vowel.U, Vowel.O),
            new Syllable(0.16, 0.2, 560f, 900f, Vowel.U, Vowel.O),
        }, rate, 13),
        _ => throw Unknown(variant),
    };

    /// <summary>"Ouch!", "oof", "ow-ow": falling and closing.</summary>
    public static float[] Hurt(int variant, int rate) => variant switch
    {
        1 => CartoonVoice.Speak(new[] { new Syllable(0, 0.3, 720f, 300f, Vowel.A, Vowel.U) }, rate, 21),
        2 => CartoonVoice.Speak(new[] { new Syllable(0, 0.18, 540f, 260f, Vowel.O, Vowel.U) }, rate, 22),
        3 => CartoonVoice.Speak(new[]
        {
            new Syllable(0, 0.13, 680f, 480f, Vowel.A, Vowel.O),
            new Syllable(0.17, 0.2, 600f, 280f, Vowel.A, Vowel.U),
        }, rate, 23),
        _ => throw Unknown(variant),
    };

    /// <summary>"Hmm", "hm-hm", "mm?": closed-mouth hums, quieter and lower.</summary>
    public static float[] Idle(int variant, int rate) => variant switch
    {
        1 => CartoonVoice.Speak(new[] { new Syllable(0, 0.4, 340f, 370f, Vowel.U, Vowel.U) }, rate, 31),
        2 => CartoonVoice.Speak(new[]
        {
            new Syllable(0, 0.12, 380f, 360f, Vowel.U, Vowel.O, 0.8f),
            new Syllable(0.18, 0.14, 330f, 300f, Vowel.O, Vowel.U, 0.7f),
        }, rate, 32),
        3 => CartoonVoice.Speak(new[] { new Syllable(0, 0.32, 300f, 420f, Vowel.U, Vowel.O) }, rate, 33),
        _ => throw Unknown(variant),
    };

    private static ArgumentOutOfRangeException Unknown(int variant) =>
        new(nameof(variant), variant, "voices come in variants 1, 2 and 3");
}
