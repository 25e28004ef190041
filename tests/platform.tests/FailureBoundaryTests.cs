/*
 * Makes routines, system hooks and renderers throw on purpose, then checks that the failure is
 * logged and that the work beside it carries on. Each test pairs a failing participant with a log
 * capture, and most add a healthy one whose count must come out as if nothing had failed.
 * CountingSystem and ThrowingRenderer are the failing parts, and both can also be set to behave.
 */
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tests.Rendering;

namespace Lifeline.Platform.Tests;

/// <summary>Each place the engine calls out to other code: a throw there is logged and the next frame still runs.</summary>
public class FailureBoundaryTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_throwing_wait_condition_stops_its_routine_and_leaves_the_others_running()
    {
        using var engine = new Engine();
        var host = engine.CreateObject("host").AddComponent<RoutineHost>();
        using var log = new LogCapture();
        var frames = 0;
        // The first check returns false and leaves the routine waiting; the second raises frames
        // to 2 and throws. The failure therefore comes from a wait already under way, unlike the
        // next test, where the first check throws.
        var bad = host.StartRoutine("bad", host.MarkOnce(Wait.Until(() => ++frames > 1 ? throw new InvalidOperationException("boom") : false)))!;
        var good = host.StartRoutine(host.MarkAfterEach(Wait.NextFrame, 3))!;

        // Four ticks leave room for the healthy routine's three one-frame waits.
        for (var i = 0; i < 4; i++) engine.Tick(Frame, default);

        Assert.False(bad.IsRunning);
        // This routine has stopped because it finished. Both routines share one host, so exactly
        // three marks also shows that the failed one added none.
        Assert.False(good.IsRunning);
        Assert.Equal(3, host.Marks.Count);
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("'bad'") && m.Contains("wait condition") && m.Contains("boom"));
    }

    [Fact]
    public void A_wait_condition_that_throws_when_first_yielded_stops_the_routine_at_once()
    {
        using var engine = new Engine();
        var host = engine.CreateObject("host").AddComponent<RoutineHost>();
        using var log = new LogCapture();

        var routine = host.StartRoutine("early", host.MarkOnce(Wait.Until(() => throw new InvalidOperationException("at once"))))!;
        engine.Tick(Frame, default);

        Assert.False(routine.IsRunning);
        Assert.Empty(host.Marks);
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("at once"));
    }

    /// <summary>
    /// These names serve as both the test rows and the keys of Counts. A hook that is counted but
    /// not listed here would fail with a missing key.
    /// </summary>
    private static readonly string[] HookNames = ["PhysicsStep", "AfterUpdate", "LateUpdate", "EndOfFrame", "Render"];

    public static TheoryData<string> SystemHooks => new(HookNames);

    [Theory]
    [MemberData(nameof(SystemHooks))]
    public void A_throwing_system_hook_leaves_later_systems_and_the_next_frame_running(string hook)
    {
        using var engine = new Engine();
        var thrower = new CountingSystem(hook);
        var healthy = new CountingSystem(null);
        // The throwing system goes in first, so the healthy one is reached only if the engine
        // carries on past the exception.
        engine.AddSystem(thrower);
        engine.AddSystem(healthy);
        using var log = new LogCapture();

        for (var i = 0; i < 3; i++)
        {
            engine.Tick(0.02, default); // one fixed physics step a frame
            // Render is a separate call from Tick; without it the "Render" row would count
            // nothing.
            engine.Render(new RecordingSurface(1080, 1920));
        }

        Assert.Equal(3, healthy.Counts[hook]);
        // The failing system is still called on every frame, and each failure is logged anew:
        // three frames, three calls, three errors.
        Assert.Equal(3, thrower.Counts[hook]);
        Assert.Equal(3, log.Messages(LogLevel.Error).Count(m => m.Contains($"CountingSystem.{hook}")));
    }

    [Fact]
    public void A_throwing_renderer_is_skipped_and_the_renderers_after_it_still_draw()
    {
        using var scene = new RenderScene();
        // The lower sorting order draws first, so the failure comes before the healthy renderer's
        // turn.
        scene.Object("broken").AddComponent<ThrowingRenderer>().SortingOrder = 0;
        var after = scene.Object("after").AddComponent<ThrowingRenderer>();
        after.SortingOrder = 1;
        after.Throws = false;
        using var log = new LogCapture();

        for (var i = 0; i < 2; i++)
        {
            scene.Tick();
            scene.Engine.Render(new RecordingSurface(1080, 1920));
        }

        Assert.Equal(2, after.Draws);
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("ThrowingRenderer.Draw on 'broken'")));
    }

    /// <summary>
    /// A null throwIn matches no hook name, which makes the healthy variant.
    /// </summary>
    private sealed class CountingSystem(string? throwIn) : IEngineSystem
    {
        public Dictionary<string, int> Counts { get; } = HookNames.ToDictionary(h => h, _ => 0);

        public void PhysicsStep() => Count("PhysicsStep");
        public void AfterUpdate() => Count("AfterUpdate");
        public void LateUpdate() => Count("LateUpdate");
        public void EndOfFrame() => Count("EndOfFrame");
        public void Render(IDrawSurface surface) => Count("Render");

        private void Count(string hook)
        {
            // Counting before throwing lets the failing system's calls be counted too.
            Counts[hook]++;
            if (hook == throwIn) throw new InvalidOperationException($"{hook} broke");
        }
    }

    public sealed class ThrowingRenderer : Renderer
    {
        public bool Throws { get; set; } = true;
        public int Draws { get; private set; }

        protected internal override void Draw(IDrawSurface surface, in RenderContext context)
        {
            if (Throws) throw new InvalidOperationException("cannot draw");
            // Reached only when nothing was thrown, so this counts completed draws and not
            // attempts.
            Draws++;
        }
    }
}
