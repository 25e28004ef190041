/*
 * Checks whole notes as the instruments render them: silent edges, level, length, pitch and decay.
 * One theory runs the same demands over four instruments built by name, and the other tests
 * measure a tone and a chime with the signal probe.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class InstrumentTests
{
    private const int Rate = 22050;

    public static TheoryData<string> Instruments => new() { "tone", "chime", "kick", "hit" };

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Notes_StartAndEndAtSilence_AndScaleWithVelocity(string name)
    {
        var instrument = Make(name);

        var loud = instrument.RenderNote(440f, 0.2, 1f, Rate);
        var soft = instrument.RenderNote(440f, 0.2, 0.5f, Rate);

        // A note that began or ended away from zero would click when mixed in.
        Assert.InRange(MathF.Abs(loud[0]), 0f, 0.02f);
        Assert.InRange(MathF.Abs(loud[^1]), 0f, 0.01f);
        Assert.InRange(Mixer.Peak(loud), 0.05f, 2f);
        // The same instrument renders both notes, so this holds only if no state leaks from the
        // first into the second, noise included.
        Assert.Equal(Mixer.Peak(loud) * 0.5f, Mixer.Peak(soft), 4);
    }

    [Fact]
    public void Tone_LastsForTheGatePlusTheRelease()
    {
        var tone = new ToneInstrument(Waveform.Triangle, new AdsrEnvelope(0.01, 0.05, 0.6f, 0.3), 800f, 2000f);

        var note = tone.RenderNote(300f, 0.5, 1f, Rate);

        // The 0.5 s gate plus 0.3 s release makes 17640 samples, with one more allowed for
        // rounding.
        Assert.InRange(note.Length, (int)(0.8 * Rate), (int)(0.8 * Rate) + 1);
        Assert.InRange(SignalProbe.RisingZeroCrossings(note.AsSpan(0, (int)(0.5 * Rate))), 148, 151);
    }

    [Fact]
    public void Chime_IsPitchedAtTheNoteAndRingsDown()
    {
        var chime = new ChimeInstrument(new[] { 1f, 2.76f }, halfLifeSeconds: 0.1);

        // The gate is zero, so the length of the ring must come from the half-life.
        var note = chime.RenderNote(880f, 0, 1f, Rate);

        var early = SignalProbe.Rms(note.AsSpan(0, Rate / 20));
        var late = SignalProbe.Rms(note.AsSpan(Rate / 5, Rate / 20));
        // 1200 Hz lies between the two partials, 880 and about 2429 Hz.
        Assert.True(SignalProbe.AmplitudeAt(note, 880, Rate) > SignalProbe.AmplitudeAt(note, 1200, Rate) * 5);
        // The windows start 0.2 s apart, which is two half-lives, so the ratio should be near
        // 0.25.
        Assert.InRange(late / early, 0.15, 0.35);
    }

    /// <summary>
    /// Any unlisted name falls through to the noise hit, so a new name needs its own arm or it
    /// tests that instrument again.
    /// </summary>
    private static IInstrument Make(string name) => name switch
    {
        "tone" => new ToneInstrument(Waveform.Saw, new AdsrEnvelope(0.005, 0.1, 0.5f, 0.1), 600f, 3000f, detuneCents: 8f),
        "chime" => new ChimeInstrument(new[] { 1f, 2f, 3.5f }, 0.15),
        "kick" => new KickInstrument(150f, 50f, 0.05, 0.06),
        _ => new NoiseHitInstrument(FilterResponse.HighPass, 6000f, 0.7f, 0.02, seed: 5),
    };
}
