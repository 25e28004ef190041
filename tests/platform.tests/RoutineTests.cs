/*
 * Drives an engine by hand, one Tick at a time, and checks when routines, delayed calls and
 * physics steps happen. RoutineHost supplies the iterators and counts what ran: its Marks list
 * grows when an iterator resumes, and Calls grows when a delayed Ping arrives. Because the tests
 * choose the frame length, the frame in which something is due can be worked out from the numbers
 * alone. Tests that expect an error open a LogCapture before the failing step and search its
 * messages.
 */
using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Tests;

public class RoutineTests
{
    /// <summary>
    /// Seconds per tick. It lies below the cap on frame time, so at time scale 1 game time advances
    /// by the full 0.1 s.
    /// </summary>
    private const double Frame = 0.1;

    private static (Engine Engine, RoutineHost Host) Make() => RoutineHost.InNewEngine();

    /// <summary>
    /// With 0.25 s the wait ends at frame 3 (0.3 s), and a second one begun there is over by frame
    /// 6 (0.6 s). The 0.3 s row sits on the boundary: three steps of 0.1 must count as enough in
    /// spite of rounding.
    /// </summary>
    [Theory]
    // wait seconds, frames stepped, marks expected (game time steps of 0.1 s)
    [InlineData(0.25f, 2, 0)]
    [InlineData(0.25f, 3, 1)]
    [InlineData(0.25f, 6, 2)]
    [InlineData(0.3f, 3, 1)]
    public void Game_time_wait_resumes_on_the_first_frame_past_the_delay(float seconds, int frames, int marks)
    {
        var (engine, host) = Make();
        using (engine)
        {
            // The same wait object is yielded again on every pass, so it has to work as a duration
            // measured from each yield and not as a fixed deadline.
            host.StartRoutine(host.MarkAfterEach(Wait.Seconds(seconds), 5));
            for (var i = 0; i < frames; i++) engine.Tick(Frame, default);
            Assert.Equal(marks, host.Marks.Count);
        }
    }

    [Fact]
    public void Game_time_wait_stands_still_at_time_scale_zero_while_real_time_wait_runs()
    {
        var (engine, host) = Make();
        using (engine)
        {
            host.StartRoutine(host.MarkAfterEach(Wait.Seconds(0.2f), 1));
            // A second host keeps the real-time mark in a list of its own; in a shared list the
            // two waits could not be told apart.
            var real = engine.CreateObject("real").AddComponent<RoutineHost>();
            real.StartRoutine(real.MarkOnce(Wait.RealSeconds(0.2f)));
            engine.Time.TimeScale = 0f;
            // Ten frames are 1 s of real time, well past 0.2 s, while game time gains nothing.
            for (var i = 0; i < 10; i++) engine.Tick(Frame, default);
            Assert.Empty(host.Marks);
            Assert.Single(real.Marks);
            engine.Time.TimeScale = 1f;
            for (var i = 0; i < 3; i++) engine.Tick(Frame, default);
            Assert.Single(host.Marks);
        }
    }

    [Fact]
    public void One_frame_wait_resumes_in_the_next_frame_update()
    {
        var (engine, host) = Make();
        using (engine)
        {
            host.StartRoutine(host.MarkAfterEach(Wait.NextFrame, 3));
            // Starting runs the iterator up to its first yield, which is why nothing is marked yet
            // and the very next tick already marks once.
            Assert.Empty(host.Marks);
            engine.Tick(Frame, default);
            Assert.Single(host.Marks);
            engine.Tick(Frame, default);
            Assert.Equal(2, host.Marks.Count);
        }
    }

    [Fact]
    public void Stop_by_name_stops_only_routines_started_under_that_name()
    {
        var (engine, host) = Make();
        using (engine)
        {
            host.StartRoutine("blink", host.MarkAfterEach(Wait.NextFrame, 10));
            var unnamed = host.StartRoutine(host.MarkAfterEach(Wait.NextFrame, 10));
            host.StopRoutine("blink");
            engine.Tick(Frame, default);
            // Both routines write to the same list, so a single mark shows that just the unnamed
            // one ran.
            Assert.Single(host.Marks);
            Assert.True(unnamed!.IsRunning);
        }
    }

    [Fact]
    public void Deactivating_stops_routines_but_disabling_the_component_does_not()
    {
        var (engine, host) = Make();
        using (engine)
        {
            var routine = host.StartRoutine(host.MarkAfterEach(Wait.NextFrame, 10))!;
            // Disabling alone must not stop the routine, hence the mark after the next tick;
            // deactivating the object does stop it.
            host.Enabled = false;
            engine.Tick(Frame, default);
            Assert.Single(host.Marks);
            host.SceneObject.SetActive(false);
            Assert.False(routine.IsRunning);
            // Activating again does not revive a stopped routine: the count stays at 1 after
            // another frame.
            host.SceneObject.SetActive(true);
            engine.Tick(Frame, default);
            Assert.Single(host.Marks);
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_fails_with_an_error_line()
    {
        var (engine, host) = Make();
        using (engine)
        using (var log = new LogCapture())
        {
            host.SceneObject.SetActive(false);
            // Failure is reported by a null handle and an error line, not by an exception.
            Assert.Null(host.StartRoutine(host.MarkAfterEach(Wait.NextFrame, 1)));
            // Other tests run in parallel and log too: look only for this routine's line.
            Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("could not be started"));
        }
    }

    [Fact]
    public void A_stale_handle_cannot_stop_a_newer_routine_of_the_same_name()
    {
        var (engine, host) = Make();
        using (engine)
        {
            var old = host.StartRoutine("r", host.MarkAfterEach(Wait.NextFrame, 1))!;
            engine.Tick(Frame, default);
            Assert.False(old.IsRunning);
            var fresh = host.StartRoutine("r", host.MarkAfterEach(Wait.NextFrame, 5))!;
            // The name "r" now belongs to the newer routine. The old handle must act on its own
            // ended routine, as a stop by name would hit the wrong one.
            old.Stop();
            engine.Tick(Frame, default);
            Assert.True(fresh.IsRunning);
        }
    }

    [Fact]
    public void Waiting_on_a_nested_routine_resumes_after_it_ends()
    {
        var (engine, host) = Make();
        using (engine)
        {
            IEnumerator Outer()
            {
                // Yields a bare iterator, not a started routine; the engine has to run it to its
                // end before Outer goes on.
                yield return host.MarkAfterEach(Wait.Seconds(0.2f), 1);
                host.Marks.Add(-1);
            }
            host.StartRoutine(Outer());
            // The inner wait of 0.2 s needs two frames, and four leave room for the outer routine
            // to resume. Its -1 cannot be mistaken for a mark, since game times here are not
            // negative.
            for (var i = 0; i < 4; i++) engine.Tick(Frame, default);
            Assert.Equal(-1, host.Marks[^1]);
        }
    }

    [Fact]
    public void An_unknown_yield_is_an_error_not_a_frame()
    {
        var (engine, host) = Make();
        using (engine)
        using (var log = new LogCapture())
        {
            IEnumerator Bad()
            {
                // A boxed int is no known kind of wait. The routine ends there, so the line after
                // it never runs, and the error names the type, Int32.
                yield return 42;
                host.Marks.Add(1);
            }
            var r = host.StartRoutine(Bad())!;
            engine.Tick(Frame, default);
            Assert.False(r.IsRunning);
            Assert.Empty(host.Marks);
            Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Int32"));
        }
    }

    [Fact]
    public void Delayed_call_timeline_with_cancel_disable_and_time_scale()
    {
        var (engine, host) = Make();
        using (engine)
        {
            // Due at 0.3 s of game time. Two ticks reach 0.2 s, the twenty at time scale 0 add
            // nothing, and one more tick completes the delay. The component stays disabled
            // throughout, which must not hold back the call.
            host.CallLater(nameof(RoutineHost.Ping), 0.3f);
            host.Enabled = false;
            Assert.True(host.IsCallPending(nameof(RoutineHost.Ping)));
            engine.Tick(Frame, default);
            engine.Tick(Frame, default);
            Assert.Equal(0, host.Calls);
            engine.Time.TimeScale = 0;
            for (var i = 0; i < 20; i++) engine.Tick(Frame, default);
            Assert.Equal(0, host.Calls);
            engine.Time.TimeScale = 1;
            engine.Tick(Frame, default);
            Assert.Equal(1, host.Calls);
            Assert.False(host.IsCallPending(nameof(RoutineHost.Ping)));

            // Cancelled before it is due, so two further ticks, 0.2 s against a delay of 0.1 s,
            // must leave the count at 1.
            host.CallLater(nameof(RoutineHost.Ping), 0.1f);
            host.CancelCall(nameof(RoutineHost.Ping));
            engine.Tick(Frame, default);
            engine.Tick(Frame, default);
            Assert.Equal(1, host.Calls);
        }
    }

    [Fact]
    public void Delayed_call_dies_with_its_component()
    {
        var (engine, host) = Make();
        using (engine)
        {
            host.CallLater(nameof(RoutineHost.Ping), 0.3f);
            host.DestroySelf();
            engine.Tick(Frame, default);
            engine.Tick(Frame, default);
            Assert.Equal(0, host.Calls);
        }
    }

    /// <summary>
    /// The 1 s frame is first capped to 1/3 s and then scaled by 0.5, which gives 1/6 s. RealTime
    /// and UnscaledDeltaTime keep the full second.
    /// </summary>
    [Fact]
    public void Frame_time_is_capped_and_scaled_while_real_time_is_not()
    {
        using var engine = new Engine();
        engine.Time.TimeScale = 0.5f;
        engine.Tick(1.0, default);
        Assert.Equal(1f / 6f, engine.Time.DeltaTime, 5);
        Assert.Equal(1.0, engine.Time.RealTime, 5);
        Assert.Equal(1f, engine.Time.UnscaledDeltaTime, 5);
    }

    /// <summary>
    /// The expected counts are total scaled time divided by a step of 0.02 s. Ten frames of 0.05 s
    /// make 0.5 s, so 25 steps: 2.5 a frame, which works out only if the remainder is carried over.
    /// At scale 0.5, ten frames of 0.04 s make 0.2 s, so 10 steps.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1f, 10, 10)]
    [InlineData(0.05, 1f, 10, 25)]
    [InlineData(0.01, 1f, 10, 5)]
    [InlineData(0.05, 0f, 10, 0)]
    [InlineData(0.04, 0.5f, 10, 10)]
    public void Physics_steps_follow_accumulated_game_time(double frame, float scale, int frames, int steps)
    {
        using var engine = new Engine();
        engine.Time.TimeScale = scale;
        var journal = new List<string>();
        engine.CreateObject("o").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "a"; });
        for (var i = 0; i < frames; i++) engine.Tick(frame, default);
        Assert.Equal(steps, journal.Count(j => j == "a:physics"));
    }
}
