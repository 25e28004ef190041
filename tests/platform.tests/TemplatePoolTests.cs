/*
 * Checks that a pooled copy of a template behaves like a newly built one, however its earlier use
 * changed it. A test takes a copy from a TemplatePool, ends its use with Destroy, and ticks the
 * engine, since the copy goes back at the end of the frame; a later Take may then return the same
 * object. Describe turns a copy into text for comparing state, while HookRecorder journals its
 * hooks. The shared Effect template gives the pool a body, a sprite, a child and a disabled
 * component to restore.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests;

public class TemplatePoolTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Static and so used with many engines, which is why the builder reaches the engine through
    /// root.Engine and keeps none of its own.
    /// </summary>
    private static readonly Template Effect = new("effect", root =>
    {
        root.Tag = "fx";
        root.Layer = 3;
        // Without gravity a body left alone stays where it was put, so positions can be compared
        // exactly after many frames.
        root.AddComponent<RigidBody2D>(b => b.GravityScale = 0f);
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle("dot", 0.2f, Color.White);
            r.Color = new Color(200, 10, 10);
            r.SortingOrder = 4;
        });
        root.AddComponent<HookRecorder>(h => h.Label = "root");
        var child = root.Engine.CreateObject("spark", root);
        child.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        child.Transform.LocalScale = new Vector3(0.5f);
        child.AddComponent<HookRecorder>(h =>
        {
            h.Label = "child";
            // Starts disabled so that restoring means returning to the template's state, not
            // simply enabling every component.
            h.Enabled = false;
        });
    });

    private static Engine Make()
    {
        var engine = new Engine();
        // The tests rely on both systems: the template has a body, and one test starts a tween and
        // asks for TweenSystem.
        engine.AddSystem(new PhysicsSystem(engine));
        engine.AddSystem(new TweenSystem(engine));
        return engine;
    }

    private static void Tick(Engine engine, int frames = 1)
    {
        for (var i = 0; i < frames; i++) engine.Tick(Frame, default);
    }

    /// <summary>Everything a caller can read of a copy, in one line per object.</summary>
    private static string Describe(SceneObject o)
    {
        var t = o.Transform;
        var parts = new List<string>
        {
            $"{o.Name} tag={o.Tag} layer={o.Layer} active={o.ActiveSelf} at={t.Position} local={t.LocalPosition} rot={t.LocalEulerAngles} scale={t.LocalScale}",
        };
        // Components are listed in order with their type names, so one that was added, lost or
        // moved changes the text even if no value differs.
        foreach (var c in o.Components)
        {
            parts.Add($"  {c.GetType().Name} enabled={c.Enabled}");
            if (c is SpriteRenderer r) parts.Add($"    sprite={r.Sprite?.Name} color={r.Color} order={r.SortingOrder} visible={r.Visible} flip={r.FlipX}");
            if (c is RigidBody2D b) parts.Add($"    velocity={b.Velocity} spin={b.AngularVelocity}");
        }
        // Recurses through the children, which brings an extra or missing child into the
        // comparison too.
        for (var i = 0; i < t.ChildCount; i++) parts.Add(Describe(t.GetChild(i).SceneObject));
        return string.Join('\n', parts);
    }

    [Fact]
    public void A_copy_taken_again_after_a_changed_use_reads_exactly_like_a_fresh_copy()
    {
        using var engine = Make();
        // Taken straight from Instantiate, without the pool, and at the pose used for the later
        // Take, because the pose is part of the text.
        var fresh = Describe(engine.Instantiate(Effect, new Vector3(1f, 2f, 0f), new Vector3(0f, 0f, 30f)));
        var pool = new TemplatePool(engine, Effect);

        var copy = pool.Take(new Vector3(-3f, 0f, 0f), Vector3.Zero);
        Tick(engine);
        copy.Name = "renamed";
        copy.Tag = "other";
        copy.Layer = 7;
        copy.Transform.LocalScale = new Vector3(2f);
        copy.GetComponent<RigidBody2D>()!.Velocity = new Vector2(4f, 5f);
        copy.GetComponent<RigidBody2D>()!.AngularVelocity = 90f;
        var renderer = copy.GetComponent<SpriteRenderer>()!;
        renderer.Color = Color.White.WithAlpha(0f);
        renderer.Sprite = null;
        renderer.SortingOrder = 9;
        renderer.Visible = false;
        renderer.FlipX = true;
        var child = copy.Transform.GetChild(0).SceneObject;
        child.Transform.LocalPosition = new Vector3(9f, 9f, 0f);
        child.GetComponent<HookRecorder>()!.Enabled = true;
        child.SetActive(false);
        // Going back must also undo additions: this collider and the object attached below are not
        // in the template.
        copy.AddComponent<CircleCollider2D>();
        engine.CreateObject("stuck on", copy);
        Tick(engine, 10);
        copy.Destroy();
        Tick(engine);

        var again = pool.Take(new Vector3(1f, 2f, 0f), new Vector3(0f, 0f, 30f));

        // Makes sure the comparison is about a reused copy; a newly built one would match without
        // proving anything.
        Assert.Same(copy, again);
        Assert.Equal(fresh, Describe(again));
    }

    [Fact]
    public void A_taken_copy_runs_its_hooks_as_a_fresh_copy_does_each_time_and_is_created_once()
    {
        using var engine = Make();
        var pool = new TemplatePool(engine, Effect);
        // Builds an idle copy ahead of use, so the journal can be attached to its recorder before
        // the first Take.
        pool.Prewarm(1);
        var journal = new List<string>();
        var recorder = engine.Roots.Single(r => r.Name == "effect").GetComponent<HookRecorder>()!;
        recorder.Journal = journal;

        Assert.Empty(journal);
        for (var use = 0; use < 2; use++)
        {
            var copy = pool.Take(Vector3.Zero, Vector3.Zero);
            // One physics step a frame.
            engine.Tick(engine.Time.FixedDeltaTime, default);
            copy.Destroy();
            engine.Tick(engine.Time.FixedDeltaTime, default);
            journal.Add("|");
        }

        // Destroyed in its second frame: that frame runs, then the copy goes back at its end.
        var once = "root:enabled root:first root:physics root:update root:late root:physics root:update root:late root:disabled |";
        // The created hook comes once, on the first Take and not during Prewarm, while the enabled
        // and first hooks come again with each use.
        Assert.Equal("root:created " + once + " " + once, string.Join(' ', journal));
    }

    [Fact]
    public void A_destroy_tween_or_call_aimed_at_an_earlier_use_never_reaches_the_next_use()
    {
        using var engine = Make();
        var pool = new TemplatePool(engine, Effect);
        var copy = pool.Take(Vector3.Zero, Vector3.Zero);
        // The delayed destroy, the tween and the call are all still pending when the use ends
        // three frames later.
        copy.Destroy(0.5f);
        copy.Transform.TweenMove(new Vector3(5f, 0f, 0f), 1f);
        var recorder = copy.GetComponent<HookRecorder>()!;
        recorder.CallLater(nameof(HookRecorder.Ping), 0.5f);
        Tick(engine, 2);
        copy.Destroy();
        Tick(engine);

        var again = pool.Take(new Vector3(-2f, 0f, 0f), Vector3.Zero);
        // Sixty frames are 1 s, well past the 0.5 s delays, so anything left over from the first
        // use would have shown itself.
        Tick(engine, 60);

        Assert.True(again.ActiveSelf);
        Assert.False(again.IsDestroyed);
        Assert.Equal(new Vector3(-2f, 0f, 0f), again.Transform.Position);
        Assert.Equal(0, recorder.Pings);
        Assert.Equal(0, engine.Require<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void Destroying_an_idle_copy_does_nothing_so_it_is_never_handed_out_twice()
    {
        using var engine = Make();
        var pool = new TemplatePool(engine, Effect);
        var copy = pool.Take(Vector3.Zero, Vector3.Zero);
        copy.Destroy();
        Tick(engine);
        // The copy is already idle. Were it put back a second time, the two takes below would
        // receive the same object.
        copy.Destroy();
        Tick(engine);

        var first = pool.Take(Vector3.Zero, Vector3.Zero);
        var second = pool.Take(Vector3.Zero, Vector3.Zero);

        Assert.NotSame(first, second);
        // One copy was reused and one had to be built.
        Assert.Equal(2, pool.BuiltCount);
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void A_copy_that_lost_part_of_itself_in_use_is_destroyed_instead_of_going_back()
    {
        using var engine = Make();
        var pool = new TemplatePool(engine, Effect);
        var copy = pool.Take(Vector3.Zero, Vector3.Zero);
        // The copy now lacks a part the template has, so ending its use must destroy it for good;
        // the next Take builds another.
        copy.Transform.GetChild(0).SceneObject.Destroy();
        Tick(engine);

        copy.Destroy();
        Tick(engine);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, pool.IdleCount);
        Assert.NotSame(copy, pool.Take(Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void A_reused_copy_updates_after_the_components_made_since_its_first_use_as_a_fresh_copy_would()
    {
        using var engine = Make();
        var order = new List<string>();
        var pool = new TemplatePool(engine, Effect);
        var copy = pool.Take(Vector3.Zero, Vector3.Zero);
        copy.Destroy();
        Tick(engine);
        // Made after the copy's first use, so it would update after the copy if the copy kept its
        // old place.
        var later = engine.CreateObject("later").AddComponent<HookRecorder>(h => h.Label = "later");

        var again = pool.Take(Vector3.Zero, Vector3.Zero);
        again.GetComponent<HookRecorder>()!.OnUpdate = h => order.Add(h.Label);
        later.OnUpdate = h => order.Add(h.Label);
        Tick(engine);

        // The retaken copy moves behind the later component, and to the end of Roots, just as an
        // object created at that moment would.
        Assert.Equal(["later", "root"], order);
        Assert.Same(again, engine.Roots[^1]);
    }

    [Fact]
    public void A_retired_pool_destroys_its_idle_copies_at_once_and_its_copies_in_use_when_they_end()
    {
        using var engine = Make();
        var pool = new TemplatePool(engine, Effect);
        var inUse = pool.Take(Vector3.Zero, Vector3.Zero);
        pool.Prewarm(2);
        // ToList fixes the set before Retire; a lazy query would run afterwards and might find
        // nothing left to check.
        var idle = engine.Roots.Where(r => r.Name == "effect" && !r.ActiveSelf).ToList();

        pool.Retire();
        Tick(engine);
        Assert.All(idle, o => Assert.True(o.IsDestroyed));
        Assert.False(inUse.IsDestroyed);

        // With the pool retired, the end of this use destroys the copy and does not make it idle.
        inUse.Destroy();
        Tick(engine);
        Assert.True(inUse.IsDestroyed);
        Assert.Equal(0, pool.IdleCount);
    }
}
