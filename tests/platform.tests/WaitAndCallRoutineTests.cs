/*
 * Checks the form of StartRoutine that takes a delay and an action, and its real-time twin,
 * against routines written as iterators. The tests step an engine in frames of 0.1 s and note what
 * was called and when. They cover timing, stopping by name or by deactivation, pausing, an action
 * that throws, and the reuse of routine state after a routine has ended.
 */
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Tests;

public class WaitAndCallRoutineTests
{
    private const double Frame = 0.1;

    private static (Engine Engine, RoutineHost Host) Make() => RoutineHost.InNewEngine();

    private static void Tick(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++) engine.Tick(Frame, default);
    }

    [Theory]
    // delay, time scale, real time: the call comes in the same frame as an iterator's resuming after Wait.Seconds or
    // Wait.RealSeconds of that delay
    [InlineData(0.25f, 1f, false)]
    [InlineData(0.3f, 1f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.25f, 0.5f, false)]
    [InlineData(0.25f, 0.5f, true)]
    [InlineData(0.3f, 0f, true)]
    public void A_wait_and_a_call_comes_in_the_frame_an_iterator_waiting_as_long_resumes(float delay, float timeScale, bool realTime)
    {
        var (engine, host) = Make();
        using (engine)
        {
            engine.Time.TimeScale = timeScale;
            var calls = new List<long>();
            // Started in the same frame as the action below, so both delays count from the same
            // moment and can be compared frame by frame.
            host.StartRoutine(host.MarkOnce(realTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay)));
            Action call = () => calls.Add(engine.Time.FrameCount);
            if (realTime) host.StartRealTimeRoutine("call", delay, call);
            else host.StartRoutine("call", delay, call);
            var resumed = new List<long>();
            // Twelve frames outlast the slowest row: 0.25 s at time scale 0.5 gains 0.05 s a frame
            // and needs five.
            for (var i = 0; i < 12; i++)
            {
                var marks = host.Marks.Count;
                engine.Tick(Frame, default);
                // The iterator resumed in this tick if the list grew. FrameCount still has the
                // value the action saw during the tick, so the two lists can be compared directly.
                if (host.Marks.Count > marks) resumed.Add(engine.Time.FrameCount);
            }
            Assert.Single(calls);
            Assert.Equal(resumed, calls);
        }
    }

    [Fact]
    public void It_is_stopped_by_its_name_by_deactivation_and_stands_still_while_the_game_is_paused()
    {
        var (engine, host) = Make();
        using (engine)
        {
            var called = new List<string>();
            host.StartRoutine("stopped", 0.2f, () => called.Add("stopped"));
            host.StartRoutine("kept", 0.2f, () => called.Add("kept"));
            // Both routines have the same host and delay, so only the name can tell which of them
            // to stop.
            host.StopRoutine("stopped");
            engine.Time.TimeScale = 0f;
            // Five paused frames would cover the 0.2 s delay if it ran on real time; the three
            // that follow cover it in game time.
            Tick(engine, 5);
            Assert.Empty(called);
            engine.Time.TimeScale = 1f;
            Tick(engine, 3);
            Assert.Equal(["kept"], called);

            host.StartRoutine("deactivated", 0.2f, () => called.Add("deactivated"));
            host.SceneObject.SetActive(false);
            // Activating again within the same frame does not save the routine; deactivation has
            // already ended it.
            host.SceneObject.SetActive(true);
            Tick(engine, 5);
            Assert.Equal(["kept"], called);
        }
    }

    [Fact]
    public void A_call_that_throws_is_reported_and_the_next_routine_still_runs()
    {
        var (engine, host) = Make();
        using (engine)
        using (var log = new LogCapture())
        {
            var called = 0;
            // The exception must not escape Tick. It is logged with its message and the routine's
            // name, and the engine goes on to run "good".
            host.StartRoutine("bad", 0.1f, () => throw new InvalidOperationException("boom"));
            Tick(engine, 2);
            host.StartRoutine("good", 0.1f, () => called++);
            Tick(engine, 2);
            Assert.Contains(log.Lines, l => l.Message.Contains("boom", StringComparison.Ordinal) && l.Message.Contains("'bad'", StringComparison.Ordinal));
            Assert.Equal(1, called);
        }
    }

    [Fact]
    public void Reused_routine_state_is_out_of_reach_of_a_stale_handle_and_of_its_earlier_owners_stop()
    {
        var (engine, host) = Make();
        using (engine)
        {
            var other = engine.CreateObject("other").AddComponent<RoutineHost>();
            // Keeps a handle to a routine that will have ended, to be used once its state may
            // belong to another.
            var stale = host.StartRoutine("r", host.MarkOnce(null))!;
            host.StartRoutine("r", 0.1f, () => { });
            Tick(engine, 3);
            Assert.False(stale.IsRunning);

            // Many more than the engine keeps spare, so the state of the ended ones is handed out again.
            var calls = 0;
            // These use the same name "r" on a different host, so a stop that went by name or by
            // recycled state alone would reach them.
            for (var i = 0; i < 200; i++) other.StartRoutine("r", 0.5f, () => calls++);
            stale.Stop();
            host.StopRoutine("r");
            // Six frames make 0.6 s, past the 0.5 s delay. A count below 200 would mean that one
            // of the two stops hit a routine that was not its own.
            Tick(engine, 6);

            Assert.Equal(200, calls);
        }
    }
}
