using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.Game.UI.Sound;

/// <summary>
/// The game's own sound over a scripted run, mixed as a device would pull it: the win, a death, the buttons and the
/// music are in the recording, nothing clips, and each sounds at the volume the settings ask for.
/// </summary>
public sealed class RecordedRunTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    // The audio manager's music_volume_max: the music at full setting plays at this share.
    private const double MusicMax = 0.7;

    private static (MixdownRecorder Recorder, string Output) Record(float musicSetting, float effectsSetting)
    {
        var directory = Directory.CreateTempSubdirectory("lifeline-sound-test-").FullName;
        try
        {
            var output = new StringWriter();
            using var game = new HeadlessGame(directory, Catalog, seed: 7);
            GameData.Rated = true;
            GameData.DayRewardDaily = LevelManager.DayOfYear();
            GameData.CurrentLevel = 11;
            PlayerStore.Current.SetFloat("Music Volume", musicSetting);
            PlayerStore.Current.SetFloat("SFX Volume", effectsSetting);
            var recorder = MixdownRecorder.Install(game.Engine);
            // Level 11 holds a beam: the run wins its first level through the win page and loses a step on purpose.
            var report = new Autoplayer(new HeadlessSimulation(game.Engine), game.Scenes).Play(6, output);
            Assert.True(report.Succeeded, output.ToString());
            return (recorder, output.ToString());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>How loud <paramref name="clip"/> is in the recording from <paramref name="start"/>: 1 is the clip as made.</summary>
    private static double GainOf(IReadOnlyList<short> recording, int start, PcmClip clip, int clipOffset, int length)
    {
        double dot = 0, self = 0;
        for (var i = 0; i < length && start + i < recording.Count && clipOffset + i < clip.Samples.Length; i++)
        {
            double c = clip.Samples[clipOffset + i];
            dot += recording[start + i] * c;
            self += c * c;
        }
        return self == 0 ? 0 : dot / self;
    }

    private static bool SoundsAlone(MixdownRecorder recorder, MixdownRecorder.VoiceMark mark)
    {
        var length = AudioManagerSetup.Bank.Get(mark.ClipName).Samples.Length;
        return !recorder.Marks.Any(m => m != mark && m.ClipName != "PlayMusic" && m.ClipName != "MenuMusic"
            && m.Sample > mark.Sample - recorder.SampleRateHz && m.Sample < mark.Sample + length);
    }

    public static TheoryData<float, float> Settings => new() { { 0.5f, 1f }, { 1f, 0f } };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_scripted_run_sounds_its_win_death_buttons_and_music_unclipped_at_the_set_volumes(float musicSetting, float effectsSetting)
    {
        var (recorder, output) = Record(musicSetting, effectsSetting);
        var samples = recorder.Samples;
        var bank = AudioManagerSetup.Bank;
        var rate = recorder.SampleRateHz;

        Assert.True(samples.Count > rate * 20, $"only {samples.Count / (double)rate:0.0} s recorded");
        var clipped = samples.Count(s => s is short.MaxValue or short.MinValue or -short.MaxValue);
        Assert.True(clipped == 0, $"{clipped} samples clipped");

        var music = recorder.Marks.First(m => m.ClipName == "PlayMusic");
        var musicGain = GainOf(samples, music.Sample + rate, bank.Get("PlayMusic"), rate, rate * 2);
        var master = EngineSetup.MixHeadroom;
        var musicAsked = musicSetting * MusicMax * master;
        Assert.True(Math.Abs(musicGain - musicAsked) <= musicAsked * 0.2, $"the music sounds at {musicGain:0.00}, asked {musicAsked:0.00}");

        // The win's firework and the buttons are played at full volume, a dying rider's cry at half.
        foreach (var (effect, volume) in new[] { ("firework", 1f), ("button", 1f), ("Hurt_", 0.5f) })
        {
            var marks = recorder.Marks.Where(m => m.ClipName.StartsWith(effect, StringComparison.Ordinal)).ToList();
            Assert.True(marks.Count > 0, $"no {effect} in the run\n{output}");
            // Measured where it sounds alone among the effects (the music runs under everything), or else the first.
            var mark = marks.FirstOrDefault(m => SoundsAlone(recorder, m), marks[0]);
            var clip = bank.Get(mark.ClipName);
            var gain = GainOf(samples, mark.Sample, clip, 0, Math.Min(clip.Samples.Length, rate / 2));
            var asked = effectsSetting == 0f ? 0f : volume * master;
            Assert.True(Math.Abs(gain - asked) <= 0.02 + asked * 0.25, $"{mark.ClipName} sounds at {gain:0.00}, asked {asked:0.00}");
        }
    }
}
