/*
 * Checks that an audio source can recycle the voices of its one-shots without changing the sound
 * or allocating. Each test builds an engine with one source on its own mixer, plays ramps through
 * it and pulls samples out by rendering. Where sound matters, a second mixer starts the same clips
 * directly and both outputs must match sample for sample. Voices only end as the mixer renders, so
 * each render is longer than the clips it must finish.
 */
using Lifeline.Platform.Audio;

namespace Lifeline.Platform.Tests.Audio;

/// <summary>A source reuses its finished one-shots: the sound that comes out must be what a fresh voice would give.</summary>
public sealed class AudioSourceOneShotTests
{
    /// <summary>
    /// At 1000 Hz a frame lasts one millisecond, and clips and mixers share the rate.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>
    /// The end value is approached but not reached: 50 frames from 0.9 to 0.1 finish at 0.9 - 0.8 *
    /// 49 / 50 = 0.116.
    /// </summary>
    private static PcmClip Ramp(string name, int frames, float from, float to) =>
        PcmClip.FromFloats(name, Rate, Enumerable.Range(0, frames).Select(i => from + (to - from) * i / frames).ToArray(), isLooping: false);

    private static (Engine Engine, AudioSource Source) SourceOn(AudioMixer mixer)
    {
        var engine = new Engine();
        engine.AddSystem(new AudioSystem(engine, mixer) { HasOutputDevice = true });
        return (engine, engine.CreateObject("speaker").AddComponent<AudioSource>());
    }

    private static short[] Render(AudioMixer mixer, int samples)
    {
        var output = new short[samples];
        mixer.Render(output);
        return output;
    }

    [Fact]
    public void A_one_shot_after_an_ended_one_sounds_as_a_fresh_voice_does()
    {
        var reused = new AudioMixer(Rate);
        var started = new List<string>();
        reused.VoiceStarted += v => started.Add(v.Clip.Name);
        var (engine, source) = SourceOn(reused);
        using var _ = engine;
        source.Volume = 0.5f;
        source.PlayOneShot(Ramp("first", 50, 0.9f, 0.1f));
        // 120 samples outlast the 50-frame clip, so its voice has ended and can be reused by the
        // next one-shot.
        Render(reused, 120);

        var second = Ramp("second", 80, -0.2f, 0.7f);
        source.PlayOneShot(second, volumeScale: 0.8f);
        var fresh = new AudioMixer(Rate);
        // The source's volume and the one-shot's scale multiply, so the fresh voice gets a gain of
        // 0.4.
        fresh.Start(second, 0.5f * 0.8f, loop: false);

        // Rendering 100 samples of an 80-frame clip also compares the silence after its end, and
        // lets the voice finish before the count below.
        Assert.Equal(Render(fresh, 100), Render(reused, 100));
        Assert.Equal(new[] { "first", "second" }, started);
        Assert.Equal(0, reused.ActiveVoiceCount);
    }

    [Fact]
    public void A_source_with_voices_made_ready_plays_its_first_one_shots_without_allocating_and_as_fresh_voices_sound()
    {
        var mixer = new AudioMixer(Rate);
        var (engine, source) = SourceOn(mixer);
        using var _ = engine;
        // A separate engine and mixer run the same path once, so one-time runtime costs are not
        // counted and the measured source still plays its very first one-shots.
        var warm = new AudioMixer(Rate);
        var (warmEngine, warmSource) = SourceOn(warm);
        using var __ = warmEngine;
        warmSource.ReadyOneShots = 2;
        warmSource.PlayOneShot(Ramp("warm", 10, 0.1f, 0.1f));
        var clip = Ramp("first", 60, 0.8f, -0.4f);
        var fresh = new AudioMixer(Rate);
        fresh.Start(clip, 1f, loop: false);
        fresh.Start(clip, 0.5f, loop: false);

        // This must stay ahead of the first reading, since making voices ready may allocate; only
        // the two plays are measured.
        source.ReadyOneShots = 2;
        var before = GC.GetAllocatedBytesForCurrentThread();
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, volumeScale: 0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, mixer.ActiveVoiceCount);
        Assert.Equal(Render(fresh, 80), Render(mixer, 80));
        Assert.Equal(2, source.ReadyOneShots);
    }

    [Fact]
    public void Overlapping_one_shots_each_play_and_later_ones_reuse_their_voices_without_allocating()
    {
        var mixer = new AudioMixer(Rate);
        var (engine, source) = SourceOn(mixer);
        using var _ = engine;
        var click = Ramp("click", 30, 0.5f, 0.5f);
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        Assert.Equal(2, mixer.ActiveVoiceCount);
        // One buffer serves all the renders, because a new array in the measured loop would count
        // as an allocation. Its 40 samples outlast the 30-frame click, so both voices end on each
        // pass.
        var output = new short[40];
        mixer.Render(output);
        // Once through the reuse before counting, so nothing the first call does once is counted.
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        mixer.Render(output);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            source.PlayOneShot(click);
            source.PlayOneShot(click);
            mixer.Render(output);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }
}
