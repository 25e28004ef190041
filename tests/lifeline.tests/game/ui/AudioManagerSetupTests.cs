/*
 * Checks the audio set-up against the engine's real mixer: each effect name sounds, the page
 * tracks and the slide loop play their clips, and managers share one rendered bank. The last tests
 * hold the bank back through a SoundBankSupply over a task they complete themselves. Until that
 * task ends effects are lost, while music and the slide are remembered and start later; if it
 * fails, an error is logged and nothing plays. The fixture's own manager must be removed before
 * another can take its place.
 */
using GameTool;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Sound;
using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.Game.UI;

public sealed class AudioManagerSetupTests : GameStateFixture
{
    private readonly AudioManager _audio;

    public AudioManagerSetupTests()
    {
        // The buffer is static and outlives a test, so names left by an earlier one are removed
        // first.
        AudioManager.mixBuffer.Clear();
        _audio = AudioManagerSetup.AddTo(Engine.CreateObject("audio"));
    }

    /// <summary>
    /// Counts voices across the whole engine, not for one manager, so tests start from silence or
    /// compare with an earlier count.
    /// </summary>
    private int Voices => Engine.Require<AudioSystem>().Mixer.ActiveVoiceCount;

    /// <summary>Every name the game's code plays through Shot.</summary>
    public static TheoryData<string> Vocabulary => new()
    {
        "button", "diamond", "firework", "Bomb", "Swing", "Hut_In", "Hut_Out",
        "Happy_1", "Happy_2", "Happy_3", "Hurt_1", "Hurt_2", "Hurt_3", "Idle_1", "Idle_2", "Idle_3",
    };

    [Theory]
    [MemberData(nameof(Vocabulary))]
    public void Every_effect_the_game_plays_sounds(string name)
    {
        _audio.Shot(name);
        Assert.Equal(1, Voices);
        // Single throws on a missing or repeated name, so this also requires each effect to be
        // listed exactly once.
        Assert.Equal(name, _audio.sounds.Single(s => s.name == name).clips[0].Name);
    }

    [Theory]
    [InlineData(AudioManagerSetup.MenuTrack, "MenuMusic")]
    [InlineData(AudioManagerSetup.PlayTrack, "PlayMusic")]
    public void The_page_track_names_play_their_music(string track, string clip)
    {
        _audio.PlayMusic(track);
        // The music is checked after three frames, 0.15 s in all, not straight after the call.
        for (var i = 0; i < 3; i++) Engine.Tick(0.05, default);
        Assert.True(_audio.music.IsPlaying);
        Assert.Equal(clip, _audio.music.Clip!.Name);
    }

    [Fact]
    public void The_slide_loop_is_silent_until_someone_rides_and_then_loops()
    {
        var surfer = AudioManagerSetup.AddSurferTo(Engine.CreateObject("surfer"));
        Assert.False(surfer.audio!.IsPlaying);

        surfer.CheckPlay();
        Assert.True(surfer.audio.IsPlaying);
        Assert.True(surfer.audio.Loop);
        Assert.Equal("Slide", surfer.audio.Clip!.Name);
        surfer.Pause();
        Assert.False(surfer.audio.IsPlaying);
    }

    [Fact]
    public void The_bank_is_rendered_once_and_shared()
    {
        var other = AudioManagerSetup.AddTo(Engine.CreateObject("audio 2"));
        // Reading the property twice must give the same object, and the next line shows that two
        // managers hold the same clip and not a copy each.
        Assert.Same(AudioManagerSetup.Bank, AudioManagerSetup.Bank);
        Assert.Same(_audio.sounds[0].clips[0], other.sounds[0].clips[0]);
    }

    [Fact]
    public void Before_the_bank_is_ready_effects_are_dropped_and_music_and_the_slide_wait_for_it()
    {
        // The task stays unfinished until the test sets its result, so the time before the bank is
        // ready lasts as long as the test needs.
        var rendering = new TaskCompletionSource<SoundBank>();
        var supply = new SoundBankSupply(rendering.Task);
        var early = AddManager("early audio", supply);
        var surfer = AudioManagerSetup.AddSurferTo(Engine.CreateObject("early surfer"), supply);
        AudioManager.mixBuffer.Clear();

        early.Shot("button");
        early.PlayMusic(AudioManagerSetup.PlayTrack);
        surfer.CheckPlay();
        for (var i = 0; i < 3; i++) Engine.Tick(0.05, default);
        // All three requests have been made and frames have run, yet nothing may sound without a
        // bank.
        Assert.Equal(0, Voices);

        rendering.SetResult(AudioManagerSetup.Bank);
        for (var i = 0; i < 3; i++) Engine.Tick(0.05, default);
        Assert.Equal("PlayMusic", early.music.Clip?.Name);
        Assert.True(early.music.IsPlaying);
        Assert.True(surfer.audio!.IsPlaying);
        Assert.Equal("Slide", surfer.audio.Clip?.Name);
        // Emptied again so that a name left by the dropped effect cannot influence the second
        // Shot.
        AudioManager.mixBuffer.Clear();
        // Music and slide are already sounding here, so the new effect is measured as one voice
        // more than this count.
        var playing = Voices;
        early.Shot("button");
        Assert.Equal(playing + 1, Voices);
    }

    [Fact]
    public void A_bank_that_fails_to_render_is_logged_and_leaves_the_game_silent()
    {
        var rendering = new TaskCompletionSource<SoundBank>();
        var silent = AddManager("silent audio", new SoundBankSupply(rendering.Task));
        // Capturing starts before the task fails, so the error logged on the next frame is caught.
        using var log = new LogCapture();

        rendering.SetException(new InvalidOperationException("out of memory"));
        Engine.Tick(0.05, default);
        silent.Shot("button");

        Assert.True(silent.IsAlive());
        // The manager survives the failure with an empty sound list, and the Shot above must cope
        // with finding no entry.
        Assert.Empty(silent.sounds);
        Assert.Equal(0, Voices);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("out of memory"));
    }

    /// <summary>A manager in place of the fixture's, which would stay the scene's one and only manager.</summary>
    private AudioManager AddManager(string name, SoundBankSupply supply)
    {
        // The tick after Destroy lets the removal take effect before the new manager is added;
        // otherwise the old one would still hold the single place.
        _audio.SceneObject.Destroy();
        Engine.Tick(0.05, default);
        var holder = Engine.CreateObject(name);
        holder.AddComponent<AudioSource>();
        return holder.AddComponent<AudioManager>(m => AudioManagerSetup.Fill(m, supply));
    }
}
