/*
 * Pins down when the engine calls component hooks, and when destroyed or inactive objects stop
 * being visible. HookRecorder writes each hook into a journal, and the scenario test compares the
 * whole journal with an expected list, so a missing, extra or misplaced call fails. The other
 * tests cover template copies, destruction, failing hooks and lookups. Each test owns its engine,
 * and time moves only when the test ticks it.
 */
using Lifeline.Platform;

namespace Lifeline.Platform.Tests;

public class LifecycleTests
{
    private const double Frame = 1.0 / 60.0;

    private static void Tick(Engine e, int frames = 1, double seconds = Frame)
    {
        for (var i = 0; i < frames; i++) e.Tick(seconds, default);
    }

    /// <summary>
    /// A "|" marks the point between two actions of the test, so entries before it came from the
    /// earlier action and entries after it from the next. In "enable-later", "a:enabled" between
    /// two bars shows that setting Enabled ran the hook at once, before any tick.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        // Adding to an active object: created and enabled at once, first frame and update on the next frame.
        { "add-active", new[] { "a:created", "a:enabled", "|", "a:first", "a:physics", "a:update", "a:late" } },
        // A disabled component is created but neither enabled nor started.
        { "add-disabled", new[] { "a:created", "|" } },
        // On an inactive object nothing runs until it is activated.
        { "add-inactive-then-activate", new[] { "|", "a:created", "a:enabled", "|", "a:first", "a:physics", "a:update", "a:late" } },
        // Deactivate then reactivate: disabled, enabled again, never created or started twice.
        { "deactivate-reactivate", new[] { "a:created", "a:enabled", "|", "a:first", "a:physics", "a:update", "a:late", "a:disabled", "|", "a:enabled", "|", "a:physics", "a:update", "a:late" } },
        // Destroy during a frame: the frame finishes, then disabled and destroyed at its end.
        { "destroy", new[] { "a:created", "a:enabled", "|", "a:first", "a:physics", "a:update", "a:late", "a:disabled", "a:destroyed", "|" } },
        // Enabling a disabled component later runs enabled at once and first frame on the next frame.
        { "enable-later", new[] { "a:created", "|", "a:enabled", "|", "a:first", "a:physics", "a:update", "a:late" } },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Hooks_fire_in_engine_order(string scenario, string[] expected)
    {
        using var engine = new Engine();
        var journal = new List<string>();
        var o = engine.CreateObject("o");
        void Mark() => journal.Add("|");

        switch (scenario)
        {
            case "add-active":
                // The hooks fire inside AddComponent, so the journal and label must be set in this
                // callback. Set afterwards, "created" and "enabled" would go to the recorder's own
                // default journal and be lost to the test.
                o.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "a"; });
                Mark();
                // The 0.02 second step is long enough for one fixed physics step, which the
                // expected "a:physics" needs; a 1/60 second frame is shorter.
                engine.Tick(0.02, default);
                break;
            case "add-disabled":
                o.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "a"; r.Enabled = false; });
                Mark();
                engine.Tick(0.02, default);
                break;
            case "add-inactive-then-activate":
                o.SetActive(false);
                o.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "a"; });
                // Ticking before the first mark proves that an inactive object gets no hooks even
                // when a frame passes: the expected journal starts with the bar.
                engine.Tick(0.02, default);
                Mark();
                o.SetActive(true);
                Mark();
                engine.Tick(0.02, default);
                break;
            case "deactivate-reactivate":
                o.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "a"; });
                Mark();
                engine.Tick(0.02, default);
                // Deactivating runs the disabled hook at once, so it lands before the bar. The
                // last tick then shows physics, update and late without "a:first", because the
                // component has already started.
                o.SetActive(false);
                Mark();
                o.SetActive(true);
                Mark();
                engine.Tick(0.02, default);
                break;
            case "destroy":
                o.AddComponent<HookRecorder>(r =>
                {
                    r.Journal = journal;
                    r.Label = "a";
                    // Destroying from inside the update shows the delay: "a:late" still follows in
                    // the same frame, and only then come "a:disabled" and "a:destroyed", before
                    // the closing bar.
                    r.OnUpdate = self => self.SceneObject.Destroy();
                });
                Mark();
                engine.Tick(0.02, default);
                Mark();
                break;
            case "enable-later":
                var rec = o.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "a"; r.Enabled = false; });
                Mark();
                // Only the enabled hook runs here; the first-frame hook waits for the tick below.
                rec.Enabled = true;
                Mark();
                engine.Tick(0.02, default);
                break;
        }
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Template_copy_creates_every_component_before_enabling_any()
    {
        using var engine = new Engine();
        var journal = new List<string>();
        // The child is added after the root's recorder, yet "child:created" must come before
        // "root:enabled". Code in an enabled hook can therefore count on the whole copy having
        // been created. Exact equality also rules out any further hook calls recorded in the
        // shared journal.
        var template = new Template("pair", root =>
        {
            root.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "root"; });
            var child = root.Engine.CreateObject("child", root);
            child.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "child"; });
        });
        engine.Instantiate(template);
        Assert.Equal(new[] { "root:created", "child:created", "root:enabled", "child:enabled" }, journal);
    }

    [Fact]
    public void Destroyed_object_reads_as_gone_only_after_the_frame_ends()
    {
        using var engine = new Engine();
        var o = engine.CreateObject("o");
        var seenDuringFrame = true;
        o.AddComponent<HookRecorder>(r => r.OnUpdate = self =>
        {
            // Destroy is called only here, so finding the object gone after the tick also proves
            // that this update ran.
            self.SceneObject.Destroy();
            seenDuringFrame = self.SceneObject.IsAlive();
        });
        Tick(engine);
        Assert.True(seenDuringFrame);
        Assert.False(o.IsAlive());
        Assert.Empty(engine.Roots);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using var engine = new Engine();
        var o = engine.CreateObject("o");
        var rec = o.AddComponent<HookRecorder>();
        rec.DestroySelf();
        // The removal is checked after a whole frame, and it must leave the object alive with the
        // component no longer found on it.
        Tick(engine);
        Assert.False(rec.IsAlive());
        Assert.True(o.IsAlive());
        Assert.Null(o.GetComponent<HookRecorder>());
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        using var engine = new Engine();
        var o = engine.CreateObject("o");
        o.Destroy(0.5f);
        // 29 frames of 1/60 second make about 0.483 seconds, short of the 0.5 delay, and two more
        // make about 0.517, past it. Checking at 29 and 31 avoids frame 30, where rounding could
        // tip the result either way.
        Tick(engine, 29);
        Assert.True(o.IsAlive());
        Tick(engine, 2);
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        using var engine = new Engine();
        var journal = new List<string>();
        // This object is created before the healthy one, and its recorder keeps its own journal,
        // so the shared journal holds only the healthy object's entries.
        engine.CreateObject("bad").AddComponent<HookRecorder>(r => r.OnUpdate = _ => throw new InvalidOperationException("boom"));
        engine.CreateObject("good").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "g"; });
        using var log = new Logging.LogCapture();
        Tick(engine);
        Assert.Contains("g:update", journal);
        Assert.Contains(log.Messages(Logging.LogLevel.Error), m => m.Contains("boom"));
    }

    [Fact]
    public void Find_first_skips_inactive_objects_but_child_lookup_can_include_them()
    {
        using var engine = new Engine();
        var parent = engine.CreateObject("parent");
        var hidden = engine.CreateObject("hidden", parent);
        hidden.AddComponent<HookRecorder>(r => r.Label = "hidden");
        // Deactivated after the component was added, so the recorder exists and is passed over
        // only because its object is inactive.
        hidden.SetActive(false);
        Assert.Null(engine.FindFirst<HookRecorder>());
        Assert.Null(parent.GetComponentInChildren<HookRecorder>());
        Assert.Equal("hidden", parent.GetComponentInChildren<HookRecorder>(includeInactive: true)!.Label);
        var shown = engine.CreateObject("shown");
        shown.AddComponent<HookRecorder>(r => r.Label = "shown");
        // The hidden recorder was created earlier, so getting "shown" means the search went past
        // it and did not stop at the first one made.
        Assert.Equal("shown", engine.FindFirst<HookRecorder>()!.Label);
        // An object that was never given a tag reads as "Untagged", not as null or empty.
        Assert.Equal("Untagged", shown.Tag);
    }
}
