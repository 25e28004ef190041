/*
 * Exercises effects, music fades, stored volumes and mute by moving the engine clock in chosen
 * ticks. A test calls Make for a manager on an object that already has an AudioSource, drives it,
 * then reads the mixer's voice count, the manager's own sources or PlayerStore. The shared static
 * mixBuffer links one test to the next, so Make empties it first.
 */
using GameTool;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.Game.UI;

public sealed class AudioManagerTests : GameStateFixture
{
    /// <summary>
    /// Yields 22050 samples per second of length, so 0.2 s gives 4410, with a peak of 0.5.
    /// </summary>
    private static PcmClip Tone(string name, double seconds) =>
        PcmClip.FromFloats(name, 22050, Enumerable.Range(0, (int)(22050 * seconds)).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray(), false);

    private AudioManager Make()
    {
        // The buffer is static, so an effect name left by an earlier test could make this one's
        // first shot count as a repeat.
        AudioManager.mixBuffer.Clear();
        var holder = Engine.CreateObject("audio");
        holder.AddComponent<AudioSource>();
        return holder.AddComponent<AudioManager>(m =>
        {
            m.sounds.Add(new AudioManager.Sound { name = "diamond", clips = { Tone("diamond", 0.2) } });
            m.sounds.Add(new AudioManager.Sound { name = "empty" });
            m.tracks.Add(new AudioManager.MusicTrack { name = "Menu", track = Tone("Menu", 5) });
            m.tracks.Add(new AudioManager.MusicTrack { name = "Play", track = Tone("Play", 5) });
        });
    }

    private int Voices => Engine.Require<AudioSystem>().Mixer.ActiveVoiceCount;

    [Fact]
    public void The_same_effect_twice_in_a_window_plays_once_and_again_after_the_window()
    {
        var audio = Make();
        audio.Shot("diamond");
        audio.Shot("diamond");
        Assert.Equal(1, Voices);
        // At 0.03 s the window is still open and the third shot is dropped. The last shot comes at
        // 0.061 s, while the first 0.2 s voice still sounds, hence two voices.
        Engine.Tick(0.03, default);
        audio.Shot("diamond");
        Assert.Equal(1, Voices);
        Engine.Tick(0.03, default);
        Engine.Tick(0.001, default);
        audio.Shot("diamond");
        Assert.Equal(2, Voices);
    }

    [Fact]
    public void Unknown_and_clipless_effects_play_nothing()
    {
        var audio = Make();
        audio.Shot("nope");
        audio.Shot("empty");
        Assert.Equal(0, Voices);
        Assert.DoesNotContain("empty", AudioManager.mixBuffer);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    public void A_shot_sets_the_effects_volume_unless_the_source_is_muted(float stored, float shotVolume, float after)
    {
        var audio = Make();
        // Sets the source volume before the shot: from 0 a full-volume shot leaves 0, from 1 a
        // shot at 0.5 leaves 0.5.
        audio.ChangeSFXVolume(stored);
        audio.Shot("diamond", shotVolume);
        Assert.Equal(after, audio.sfx.Volume);
    }

    [Fact]
    public void The_first_track_fades_in_over_a_third_of_a_second_then_loops_at_the_ceiling()
    {
        var audio = Make();
        audio.PlayMusic("Menu");
        // After 0.2 s the fade is under way and below its 0.7 ceiling; four more ticks reach 0.6
        // s, well past its end.
        Engine.Tick(0.1, default);
        Engine.Tick(0.1, default);
        Assert.True(audio.music.IsPlaying);
        Assert.InRange(audio.music.Volume, 0.01f, 0.5f);
        for (var i = 0; i < 4; i++) Engine.Tick(0.1, default);
        Assert.Equal(0.7f, audio.music.Volume, 4);
        Assert.True(audio.music.Loop);
        Assert.Equal("Menu", audio.currentTrack);
    }

    [Fact]
    public void A_missing_track_fades_out_and_stops_but_is_remembered()
    {
        var audio = Make();
        audio.PlayMusic("Menu");
        for (var i = 0; i < 6; i++) Engine.Tick(0.1, default);
        audio.PlayMusic("Nowhere");
        for (var i = 0; i < 6; i++) Engine.Tick(0.1, default);
        Assert.False(audio.music.IsPlaying);
        Assert.Equal("Nowhere", audio.currentTrack);
    }

    [Fact]
    public void Music_on_stores_zero_and_a_later_slider_value_scales_by_the_ceiling()
    {
        var audio = Make();
        audio.MusicOn(true);
        // The fallback of 1 would show through if nothing had been stored, so reading 0 proves the
        // write.
        Assert.Equal(0f, PlayerStore.Current.GetFloat("Music Volume", 1f));
        audio.ChangeMusicVolume(0.5f);
        // Slider 0.5 times the ceiling 0.7 gives 0.35.
        Assert.Equal(0.35f, audio.music.Volume, 4);
    }

    [Fact]
    public void Mute_pauses_an_effect_in_progress_and_unmute_resumes_it()
    {
        var audio = Make();
        audio.Shot("diamond");
        audio.Mute(true);
        // One second is five times the clip's length, so a voice that was not paused would have
        // ended. After unmuting, 0.3 s is enough for it to finish.
        for (var i = 0; i < 20; i++) Engine.Tick(0.05, default);
        Assert.Equal(1, Voices);
        Assert.Equal(1, PlayerStore.Current.GetInt("IsMute"));
        audio.Mute(false);
        for (var i = 0; i < 6; i++) Engine.Tick(0.05, default);
        Assert.Equal(0, Voices);
    }

    [Fact]
    public void Creation_materialises_the_stored_volumes_and_applies_mute()
    {
        // Must be stored before Make, because the manager applies the mute as it is created.
        PlayerStore.Current.SetInt("IsMute", 1);
        Make();
        Assert.True(PlayerStore.Current.HasKey("Music Volume"));
        Assert.True(PlayerStore.Current.HasKey("SFX Volume"));
        Assert.True(Engine.Require<AudioSystem>().IsPaused);
    }
}
