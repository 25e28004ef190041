using System.Diagnostics;
using Lifeline.Game.UI.Sound;

namespace Lifeline.Tests.Game.UI.Sound;

/// <summary>One bank for all the tests of a class; building it is the slow part.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        var stopwatch = Stopwatch.StartNew();
        Bank = SoundBank.Build();
        FirstBuildMilliseconds = stopwatch.Elapsed.TotalMilliseconds;
    }

    public SoundBank Bank { get; }

    /// <summary>Includes compiling the synth on first use, as at the game's start-up.</summary>
    public double FirstBuildMilliseconds { get; }
}
