using GameTool;
using Lifeline.Game.UI;
using Lifeline.Platform.Audio;

namespace Lifeline.Game.Tests.UI;

public sealed class AudioManagerSetupTests : GameStateFixture
{
    private readonly AudioManager _audio;

    public AudioManagerSetupTests()
    {
        AudioManager.mixBuffer.Clear();
        _audio = AudioManagerSetup.AddTo(Engine.CreateObject("audio"));
    }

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
        Assert.Equal(name, _audio.sounds.Single(s => s.name == name).clips[0].Name);
    }

    [Theory]
    [InlineData(AudioManagerSetup.MenuTrack, "MenuMusic")]
    [InlineData(AudioManagerSetup.PlayTrack, "PlayMusic")]
    public void The_page_track_names_play_their_music(string track, string clip)
    {
        _audio.PlayMusic(track);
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
        Assert.Same(AudioManagerSetup.Bank, AudioManagerSetup.Bank);
        Assert.Same(_audio.sounds[0].clips[0], other.sounds[0].clips[0]);
    }
}
