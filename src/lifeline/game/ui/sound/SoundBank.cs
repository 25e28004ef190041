using System.Diagnostics.CodeAnalysis;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// Every sound the game plays, synthesised at start-up rather than loaded from files: the effects
/// played by name, the rope's sliding loop and the music tracks. Effects start and end at silence
/// and peak just under full scale; loops join end to start without a click.
/// </summary>
public sealed class SoundBank
{
    private const double EdgeFadeSeconds = 0.004;
    private readonly Dictionary<string, PcmClip> _clips;

    private SoundBank(int sampleRateHz, Dictionary<string, PcmClip> clips, IReadOnlyList<string> names)
    {
        SampleRateHz = sampleRateHz;
        _clips = clips;
        Names = names;
    }

    /// <summary>The one-shot effects, by the names the game plays them with.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = new[]
    {
        "button", "diamond", "firework", "Bomb", "Swing", "Hut_In", "Hut_Out",
        "Happy_1", "Happy_2", "Happy_3", "Hurt_1", "Hurt_2", "Hurt_3", "Idle_1", "Idle_2", "Idle_3",
    };

    /// <summary>The looping sound of people sliding on the rope.</summary>
    public const string SlideName = "Slide";

    /// <summary>The looping music tracks.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = new[] { "MenuMusic", "PlayMusic" };

    /// <summary>Renders the whole bank; the same rate always gives the same samples.</summary>
    public static SoundBank Build(int sampleRateHz = 22050)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRateHz, 8000);
        var recipes = SoundCatalogue.Recipes.ToArray();
        // Each recipe renders on its own, so they share out over the cores; the order of names stays the catalogue's.
        var mastered = new PcmClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => mastered[i] = Master(recipes[i], sampleRateHz));
        var clips = new Dictionary<string, PcmClip>(StringComparer.Ordinal);
        var names = new List<string>();
        for (var i = 0; i < recipes.Length; i++)
        {
            clips.Add(recipes[i].Name, mastered[i]);
            names.Add(recipes[i].Name);
        }
        return new SoundBank(sampleRateHz, clips, names);
    }

    public int SampleRateHz { get; }

    /// <summary>Every clip name: effects, then the slide loop, then music.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Throws <see cref="KeyNotFoundException"/> for a name the bank does not hold.</summary>
    public PcmClip Get(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGet(string name, [NotNullWhen(true)] out PcmClip? clip) => _clips.TryGetValue(name, out clip);

    private static PcmClip Master(SoundRecipe recipe, int sampleRateHz)
    {
        var samples = recipe.Render(sampleRateHz);
        if (!recipe.IsLooping)
        {
            var fade = (int)(EdgeFadeSeconds * sampleRateHz);
            EdgeFade.Apply(samples, fade, fade);
        }
        Mixer.Master(samples, recipe.PeakDbfs);
        return PcmClip.FromFloats(recipe.Name, sampleRateHz, samples, recipe.IsLooping);
    }
}
