/*
 * Compares measurements of the clips with each other instead of with fixed values, so a sound can
 * be retuned as long as its character stays. The bank comes from SoundBankFixture, and ClipProbe
 * supplies pitch, low-frequency share and peak.
 */
using Lifeline.Game.UI.Sound;

namespace Lifeline.Tests.Game.UI.Sound;

/// <summary>The shapes the art direction asks for: which way the pitch moves, where the energy sits.</summary>
public class SoundCharacterTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank = fixture.Bank;

    /// <summary>
    /// The two times are the centres, in seconds, of the short windows where the pitch is measured.
    /// </summary>
    [Theory]
    [InlineData("Swing", 0.05, 0.3, true)]
    [InlineData("Happy_1", 0.05, 0.25, true)]
    [InlineData("Happy_2", 0.05, 0.22, true)]
    [InlineData("Happy_3", 0.06, 0.3, true)]
    [InlineData("Hurt_1", 0.05, 0.25, false)]
    [InlineData("Hurt_2", 0.04, 0.15, false)]
    [InlineData("Hurt_3", 0.05, 0.3, false)]
    public void Pitch_MovesTheWayTheMoodSays(string name, double earlySeconds, double lateSeconds, bool rises)
    {
        var clip = _bank.Get(name);

        var early = ClipProbe.PitchHz(clip, earlySeconds);
        var late = ClipProbe.PitchHz(clip, lateSeconds);

        // The pitch must move by a clear tenth: from 400 Hz, a rising sound has to pass 440 Hz and
        // a falling one has to drop below about 364 Hz.
        Assert.True(rises ? late > early * 1.1 : late < early / 1.1, $"{name}: {early:F0} Hz then {late:F0} Hz");
    }

    [Fact]
    public void Bomb_IsLowerThanEveryInterfaceSound()
    {
        // The share is relative to each clip's own energy, so being louder does not help Bomb
        // pass.
        var bomb = ClipProbe.LowShare(_bank.Get("Bomb"), 200);

        foreach (var name in new[] { "button", "diamond", "Swing", "Happy_1" })
            Assert.True(bomb > ClipProbe.LowShare(_bank.Get(name), 200) * 3, $"Bomb {bomb:F2} against {name}");
    }

    [Fact]
    public void Idle_Hums_AreQuieterThanTheOtherVoices()
    {
        // The loudest hum is held against the quietest of the other voices, so no single pair can
        // break the rule.
        var idle = new[] { "Idle_1", "Idle_2", "Idle_3" }.Max(name => ClipProbe.Peak(_bank.Get(name)));
        var voices = new[] { "Happy_1", "Happy_2", "Happy_3", "Hurt_1", "Hurt_2", "Hurt_3" }.Min(name => ClipProbe.Peak(_bank.Get(name)));

        Assert.True(idle < voices);
    }
}
