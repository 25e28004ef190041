/*
 * Checks the synthesised sound bank as data, without playing it: names, lengths, loudness, loop
 * seams, likeness between clips and WAV round trips. The tests read one bank built by
 * SoundBankFixture, and ClipProbe does the measuring. Two tests build a further bank, to compare a
 * repeated build and a different sample rate. The theory data come from the bank's own name lists,
 * so a clip added there is picked up by the general tests, but it also needs a row in
 * ExpectedLengths.
 */
using System.Diagnostics;
using Lifeline.Game.UI.Sound;
using Lifeline.Platform.Audio;
using Xunit.Abstractions;

namespace Lifeline.Tests.Game.UI.Sound;

/// <summary>
/// xUnit creates a new instance for each test case but shares the class fixture, so the slow build
/// is not repeated. Tests must therefore leave the bank unchanged.
/// </summary>
public class SoundBankTests(SoundBankFixture fixture, ITestOutputHelper output) : IClassFixture<SoundBankFixture>
{
    private const int FullScale = short.MaxValue;
    private readonly SoundBank _bank = fixture.Bank;

    /// <summary>
    /// Shortest and longest allowed length in seconds. The rows must keep the order of
    /// AllClipNames, because a test compares the two sequences.
    /// </summary>
    public static TheoryData<string, double, double> ExpectedLengths => new()
    {
        { "button", 0.12, 0.25 },
        { "diamond", 0.3, 0.8 },
        { "firework", 0.8, 1.5 },
        { "Bomb", 0.6, 1.2 },
        { "Swing", 0.3, 0.7 },
        { "Hut_In", 0.35, 0.8 },
        { "Hut_Out", 0.3, 0.7 },
        { "Happy_1", 0.2, 0.6 },
        { "Happy_2", 0.2, 0.6 },
        { "Happy_3", 0.2, 0.6 },
        { "Hurt_1", 0.2, 0.6 },
        { "Hurt_2", 0.2, 0.6 },
        { "Hurt_3", 0.2, 0.6 },
        { "Idle_1", 0.25, 0.8 },
        { "Idle_2", 0.25, 0.8 },
        { "Idle_3", 0.25, 0.8 },
        { "Slide", 1.0, 3.0 },
        { "MenuMusic", 20.0, 30.0 },
        { "PlayMusic", 20.0, 30.0 },
    };

    /// <summary>
    /// The order is effects, slide, then music, and the bank must list its names in the same order.
    /// </summary>
    private static readonly string[] AllClipNames = SoundBank.EffectNames.Append(SoundBank.SlideName).Concat(SoundBank.MusicNames).ToArray();

    public static TheoryData<string> AllClips => new(AllClipNames);

    public static TheoryData<string> Effects => new(SoundBank.EffectNames);

    /// <summary>
    /// The slide is a loop as well, so it is tested with the music here and not among the effects.
    /// </summary>
    public static TheoryData<string> Loops => new(SoundBank.MusicNames.Append(SoundBank.SlideName));

    [Fact]
    public void Bank_HoldsEveryEffectTheSlideLoopAndTheMusic_AndNothingElse()
    {
        Assert.Equal(AllClipNames, _bank.Names);
        // A clip without a row in the table would otherwise skip the length test unnoticed.
        Assert.Equal(AllClipNames, ExpectedLengths.Select(row => (string)row[0]));
    }

    [Theory]
    [MemberData(nameof(ExpectedLengths))]
    public void Clip_ReadBackFromWav_LastsAsLongAsItsRoleAllows(string name, double minSeconds, double maxSeconds)
    {
        // Going through WAV bytes means the rate, channel count and duration are those a reader of
        // the file would see.
        var clip = WavReader.FromBytes(WavWriter.ToBytes(_bank.Get(name)), name);

        Assert.Equal(22050, clip.SampleRateHz);
        Assert.Equal(1, clip.ChannelCount);
        Assert.InRange(clip.DurationSeconds, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_IsClearlyAudibleAndNeverClips(string name)
    {
        var clip = _bank.Get(name);
        var peak = ClipProbe.Peak(clip);

        // The accepted peaks run from 3276 to 32766. A sample at either end of the 16-bit range
        // fails, since that is where clipping would show.
        Assert.InRange(peak, FullScale / 10, FullScale - 1);
        // A clip that is one loud spike in silence would pass the peak check alone.
        Assert.True(ClipProbe.Rms(clip) > peak * 0.03, $"{name}: rms {ClipProbe.Rms(clip):F0}, peak {peak}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_IsLoudStartsAndEndsAtSilenceAndDoesNotLoop(string name)
    {
        var clip = _bank.Get(name);

        Assert.False(clip.IsLooping);
        Assert.InRange(ClipProbe.Peak(clip), FullScale / 2, FullScale - 1);
        // Starting or ending far from zero would be heard as a click; 100 is about 0.3% of full
        // scale.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 100);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 100);
    }

    [Fact]
    public void Music_PeaksBelowTheQuietestEffectAndTheSlideLoop()
    {
        // The quietest effect is set against the loudest music, so the rule holds for every
        // pairing of the two.
        var quietestEffect = SoundBank.EffectNames.Min(name => ClipProbe.Peak(_bank.Get(name)));
        var loudestMusic = SoundBank.MusicNames.Max(name => ClipProbe.Peak(_bank.Get(name)));

        Assert.True(loudestMusic < quietestEffect, $"music {loudestMusic}, quietest effect {quietestEffect}");
        Assert.True(loudestMusic < ClipProbe.Peak(_bank.Get(SoundBank.SlideName)));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_RunsFromItsLastSampleIntoItsFirstWithoutAClick(string name)
    {
        var clip = _bank.Get(name);
        var seam = ClipProbe.SeamBend(clip);
        var bends = ClipProbe.SortedBends(clip);
        // The bends are sorted upwards, so this index picks the 99th percentile: the sharpness the
        // clip reaches in its own sound.
        var sharpBend = bends[(int)(bends.Length * 0.99)];

        Assert.True(clip.IsLooping);
        // The seam may bend as sharply as the clip does elsewhere. The floor of 32 keeps a very
        // smooth loop, whose percentile is close to 0, from failing over a tiny step.
        Assert.True(seam <= Math.Max(sharpBend, 32), $"{name}: bend at the seam {seam}, 99th percentile {sharpBend}");
    }

    [Fact]
    public void NoTwoEffects_SoundTheSame()
    {
        var names = SoundBank.EffectNames.Append(SoundBank.SlideName).ToArray();
        var alike = new List<string>();
        for (var a = 0; a < names.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a clip with itself.
            for (var b = a + 1; b < names.Length; b++)
            {
                var correlation = ClipProbe.Correlation(_bank.Get(names[a]), _bank.Get(names[b]));
                // The absolute value also catches a clip that is another one turned upside down,
                // with a correlation near -1. Pairs are collected first, so a failure lists them
                // all.
                if (Math.Abs(correlation) > 0.8) alike.Add($"{names[a]}~{names[b]} {correlation:F2}");
            }
        }

        Assert.Empty(alike);
    }

    [Fact]
    public void Build_IsDeterministic_AndQuickOnceWarm()
    {
        // The fixture has already built a bank, so the synth is compiled by now and this time
        // covers the building alone.
        var stopwatch = Stopwatch.StartNew();
        var again = SoundBank.Build();
        var warmMilliseconds = stopwatch.Elapsed.TotalMilliseconds;
        output.WriteLine($"sound bank build: first {fixture.FirstBuildMilliseconds:F0} ms, warm {warmMilliseconds:F0} ms");

        foreach (var name in _bank.Names)
            Assert.True(_bank.Get(name).Samples.SequenceEqual(again.Get(name).Samples), $"{name} differs between builds");
        // Generous for a debug build on a busy machine; a release build is several times faster.
        Assert.True(warmMilliseconds < 3000, $"warm build took {warmMilliseconds:F0} ms");
    }

    [Fact]
    public void OtherSampleRates_GiveTheSameDurations()
    {
        // Twice the default rate must give twice the samples, not a shorter or higher sound;
        // durations are compared to two decimals.
        var high = SoundBank.Build(44100);

        foreach (var name in _bank.Names)
            Assert.Equal(_bank.Get(name).DurationSeconds, high.Get(name).DurationSeconds, 2);
    }

    [Fact]
    public void Lookup_ByUnknownName_FailsClearlyOrReportsAbsence()
    {
        Assert.True(_bank.TryGet("Bomb", out var bomb));
        Assert.Equal("Bomb", bomb.Name);
        // Names are case-sensitive, so "bomb" does not find "Bomb".
        Assert.False(_bank.TryGet("bomb", out _));
        var error = Assert.Throws<KeyNotFoundException>(() => _bank.Get("Happy_4"));
        Assert.Contains("Happy_4", error.Message);
    }

    [Fact]
    public void EveryClip_SurvivesAWavFileRoundTrip()
    {
        // Left in the temp folder on purpose, for listening to the bank.
        var folder = Path.Combine(Path.GetTempPath(), "lifeline-sound-bank");
        Directory.CreateDirectory(folder);
        foreach (var name in _bank.Names)
        {
            var clip = _bank.Get(name);
            var path = Path.Combine(folder, name + ".wav");
            File.WriteAllBytes(path, WavWriter.ToBytes(clip));

            using var file = File.OpenRead(path);
            // The looping flag is handed to the reader from the clip, and the comparison that
            // follows covers the samples only.
            var read = WavReader.Read(file, name, clip.IsLooping);
            Assert.True(read.Samples.SequenceEqual(clip.Samples), $"{name} changed on its way through a file");
        }
        output.WriteLine($"wrote {_bank.Names.Count} clips to {folder}");
    }
}
