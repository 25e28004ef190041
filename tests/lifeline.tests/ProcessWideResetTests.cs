/*
 * Checks what ProcessWide.Reset puts back and that a calendar set after it outlives the engines
 * made later. The tests write to process-wide state, so Dispose resets it again after each one.
 */
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests;

public sealed class ProcessWideResetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lifeline-reset-").FullName;
    private readonly bool _logWasEnabled = Log.Enabled;

    [Fact]
    public void Reset_leaves_no_current_engine_no_store_the_log_on_and_the_real_calendar()
    {
        using var engine = new Engine().MakeCurrent();
        PlayerStore.Current = new KeyValueStore(_folder);
        Log.Enabled = false;
        // No year has a day 400, so the last assertion can pass only if Reset replaced this
        // calendar.
        LevelManager.DayOfYear = static () => 400;

        ProcessWide.Reset();

        Assert.False(Engine.HasCurrent);
        Assert.False(PlayerStore.IsOpen);
        Assert.True(Log.Enabled);
        Assert.Equal(WallClock.LocalNow.DayOfYear, LevelManager.DayOfYear());
    }

    [Fact]
    public void The_calendar_a_test_sets_before_any_engine_is_the_one_every_game_reads()
    {
        ProcessWide.Reset();
        LevelManager.DayOfYear = static () => 123;

        // The first engine is disposed before the second is made, so the value has to survive both
        // steps.
        using (new Engine().MakeCurrent())
            Assert.Equal(123, LevelManager.DayOfYear());
        using (new Engine().MakeCurrent())
            Assert.Equal(123, LevelManager.DayOfYear());
    }

    public void Dispose()
    {
        // Reset turns the log on, so the remembered setting must be restored after it, not before.
        ProcessWide.Reset();
        Log.Enabled = _logWasEnabled;
        Directory.Delete(_folder, recursive: true);
    }
}
