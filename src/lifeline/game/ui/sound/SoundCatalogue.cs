/*
 * Pairs clip names with the functions that synthesise them, their peak levels and whether they
 * loop. Building the list renders nothing; SoundBank.Build runs the recipes later, in parallel, so
 * a render function must not depend on another having run. Names must be unique, because the bank
 * adds them to a dictionary that throws on a duplicate, and lookups are case-sensitive.
 */
namespace Lifeline.Game.UI.Sound;

/// <summary>Every clip of the game's sound vocabulary with its recipe and level.</summary>
internal static class SoundCatalogue
{
    /// <summary>
    /// Decibels below full scale: -1 puts the loudest sample at about 0.89, -4 at 0.63, -8 at 0.40
    /// and -10 at 0.32.
    /// </summary>
    private const float EffectPeakDbfs = -1f;
    private const float HumPeakDbfs = -4f;
    private const float SlidePeakDbfs = -8f;
    // Music plays under everything, so its loudest moment stays below the quietest effect.
    private const float MusicPeakDbfs = -10f;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } = new SoundRecipe[]
    {
        Effect("button", UiSounds.Button),
        Effect("diamond", UiSounds.Diamond),
        Effect("firework", UiSounds.Firework),
        Effect("Bomb", HazardSounds.Bomb),
        Effect("Swing", HazardSounds.Swing),
        Effect("Hut_In", HazardSounds.HutIn),
        Effect("Hut_Out", HazardSounds.HutOut),
        Effect("Happy_1", rate => PeopleVoices.Happy(1, rate)),
        Effect("Happy_2", rate => PeopleVoices.Happy(2, rate)),
        Effect("Happy_3", rate => PeopleVoices.Happy(3, rate)),
        Effect("Hurt_1", rate => PeopleVoices.Hurt(1, rate)),
        Effect("Hurt_2", rate => PeopleVoices.Hurt(2, rate)),
        Effect("Hurt_3", rate => PeopleVoices.Hurt(3, rate)),
        new("Idle_1", rate => PeopleVoices.Idle(1, rate), HumPeakDbfs, IsLooping: false),
        new("Idle_2", rate => PeopleVoices.Idle(2, rate), HumPeakDbfs, IsLooping: false),
        new("Idle_3", rate => PeopleVoices.Idle(3, rate), HumPeakDbfs, IsLooping: false),
        new(SoundBank.SlideName, SlideLoop.Render, SlidePeakDbfs, IsLooping: true),
        new("MenuMusic", MenuMusic.Render, MusicPeakDbfs, IsLooping: true),
        new("PlayMusic", PlayMusic.Render, MusicPeakDbfs, IsLooping: true),
    };

    /// <summary>
    /// Marked as not looping, so mastering fades both ends to silence over 4 ms.
    /// </summary>
    private static SoundRecipe Effect(string name, Func<int, float[]> render) => new(name, render, EffectPeakDbfs, IsLooping: false);
}
