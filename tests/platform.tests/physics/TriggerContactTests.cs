/*
 * Checks when overlapping colliders report trigger contacts, and that each enter and exit arrives
 * once. Each case places a sensor and usually something with a body, attaches logs before
 * stepping, and compares the log's entries, which name the event and the other object, in order.
 * Positions are chosen so that the overlap can be worked out from 0.02 s steps. Cases cover
 * crossing, removal and return of a collider, rescaling, moves by transform, late-added bodies and
 * ignored layers.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

public class TriggerContactTests
{
    // A 1×1 mover starts at x = -3 and crosses a 1×1 sensor at the origin at 5 units/s (0.1 per step):
    // their edges meet at x = -1 (step 20), and part at x = +1 (step 40).
    [Fact]
    public void Dynamic_body_crossing_a_sensor_enters_and_exits_once_each_on_both_sides()
    {
        using var scene = new PhysicsScene();
        var sensor = scene.Box("sensor", Vector2.Zero, Vector2.One, trigger: true);
        var mover = scene.Box("mover", new Vector2(-3f, 0f), Vector2.One, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(mover, new Vector2(5f, 0f));
        var sensorLog = PhysicsScene.Listen(sensor);
        var moverLog = PhysicsScene.Listen(mover);

        // After 17 steps the mover is at x = -1.3, still 0.3 short of touching. The later checks
        // fall at x = -0.5, 0.7 and 1.5: inside, still inside and clear. Each lies some steps away
        // from the moment of contact, so the test does not depend on the exact step that reports
        // it.
        scene.Steps(17);
        Assert.Empty(sensorLog.Entries);

        scene.Steps(8);
        Assert.Equal(new[] { "trigger-enter:mover" }, sensorLog.Entries);
        Assert.Equal(new[] { "trigger-enter:sensor" }, moverLog.Entries);

        scene.Steps(12);
        Assert.Equal(new[] { "trigger-enter:mover" }, sensorLog.Entries);

        scene.Steps(8);
        Assert.Equal(new[] { "trigger-enter:mover", "trigger-exit:mover" }, sensorLog.Entries);
        Assert.Equal(new[] { "trigger-enter:sensor", "trigger-exit:sensor" }, moverLog.Entries);

        // Another 30 steps carry the mover farther away and must add nothing to the two entries.
        scene.Steps(30);
        Assert.Equal(2, sensorLog.Entries.Count);
    }

    [Fact]
    public void Contacts_reach_disabled_listening_components()
    {
        using var scene = new PhysicsScene();
        var sensor = scene.Box("sensor", Vector2.Zero, Vector2.One, trigger: true);
        var mover = scene.Box("mover", new Vector2(-1.5f, 0f), Vector2.One, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(mover, new Vector2(5f, 0f));
        var log = PhysicsScene.Listen(sensor);
        // Disabling the log must not cut it off from contacts. The mover goes from x = -1.5 to
        // -0.5 in ten steps, well into the sensor.
        log.Enabled = false;

        scene.Steps(10);

        Assert.Equal(new[] { "trigger-enter:mover" }, log.Entries);
    }

    /// <summary>
    /// Both drives move the hook 0.1 units per step, so the same positions and log entries hold for
    /// either.
    /// </summary>
    [Theory]
    [InlineData("velocity")]
    [InlineData("move-position")]
    public void Kinematic_body_moved_through_a_static_trigger_reports_enter_and_exit(string drive)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var hook = scene.Circle("hook", new Vector2(-3f, 0f), 0.25f, trigger: true, body: RigidBodyType2D.Kinematic);
        var body = hook.GetComponent<RigidBody2D>()!;
        var zoneLog = PhysicsScene.Listen(zone);
        var hookLog = PhysicsScene.Listen(hook);

        for (var i = 0; i < 60; i++)
        {
            // The velocity is set again on each pass, while the other drive aims 0.1 ahead of
            // wherever the body now is, so each target builds on the last completed step.
            if (drive == "velocity") body.Velocity = new Vector2(5f, 0f);
            else body.MovePosition(body.Position + new Vector2(0.1f, 0f));
            scene.Steps();
            // Index 29 is the 30th step: the hook has gone from -3 to 0, the centre of the zone.
            // It touches the zone from about x = -0.75 to 0.75 (half width 0.5 plus radius 0.25),
            // so by now it has entered but not left.
            if (i == 29)
            {
                Assert.Equal(new[] { "trigger-enter:hook" }, zoneLog.Entries);
                Assert.InRange(hook.Transform.Position.X, -0.01f, 0.01f);
            }
        }

        Assert.Equal(new[] { "trigger-enter:hook", "trigger-exit:hook" }, zoneLog.Entries);
        Assert.Equal(new[] { "trigger-enter:zone", "trigger-exit:zone" }, hookLog.Entries);
        Assert.InRange(hook.Transform.Position.X, 2.99f, 3.01f);
    }

    [Fact]
    public void Two_overlapping_colliders_without_rigid_bodies_never_report()
    {
        using var scene = new PhysicsScene();
        // Triggers a and b overlap from the start, and c is a solid box standing apart. None of
        // them has a body, so no pair may report.
        var a = scene.Box("a", Vector2.Zero, Vector2.One, trigger: true);
        var b = scene.Box("b", new Vector2(0.3f, 0f), Vector2.One, trigger: true);
        var c = scene.Box("c", new Vector2(5f, 0f), Vector2.One);
        var logs = new[] { PhysicsScene.Listen(a), PhysicsScene.Listen(b), PhysicsScene.Listen(c) };

        scene.Steps(5);
        // Moving a static trigger over a static solid is still no contact.
        a.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Steps(5);

        Assert.All(logs, log => Assert.Empty(log.Entries));
        // Silent logs alone could hide a pair that is tracked but not reported; the count shows
        // that no contact exists at all.
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    [Theory]
    [InlineData("disable-collider")]
    [InlineData("destroy-collider")]
    [InlineData("deactivate-object")]
    [InlineData("destroy-object")]
    public void Removing_a_collider_mid_overlap_reports_the_exit_once(string removal)
    {
        using var scene = new PhysicsScene();
        var sensor = scene.Box("sensor", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var person = scene.Box("person", Vector2.Zero, Vector2.One, body: RigidBodyType2D.Dynamic);
        // The person floats without moving at the sensor's centre, so nothing but the removal can
        // end the overlap.
        PhysicsScene.Drift(person, Vector2.Zero);
        var sensorLog = PhysicsScene.Listen(sensor);
        scene.Steps(2);
        Assert.Equal(new[] { "trigger-enter:person" }, sensorLog.Entries);

        var box = person.GetComponent<BoxCollider2D>()!;
        // Four ways to take the collider out of play: switching it off or destroying it alone, and
        // deactivating or destroying its whole object. The sensor must get its exit, with the
        // person's name, in all four.
        switch (removal)
        {
            case "disable-collider": box.Enabled = false; break;
            case "destroy-collider": box.DestroySelf(); break;
            case "deactivate-object": person.SetActive(false); break;
            case "destroy-object": person.Destroy(); break;
        }
        // Several steps rather than one, so that a repeated exit would show up in the log.
        scene.Steps(5);

        Assert.Equal(new[] { "trigger-enter:person", "trigger-exit:person" }, sensorLog.Entries);
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    [Fact]
    public void Re_enabling_a_collider_inside_a_sensor_enters_again()
    {
        using var scene = new PhysicsScene();
        var sensor = scene.Box("sensor", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var person = scene.Box("person", Vector2.Zero, Vector2.One, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(person, Vector2.Zero);
        var log = PhysicsScene.Listen(sensor);
        var box = person.GetComponent<BoxCollider2D>()!;

        // Each state lasts two steps, so enter, exit and the second enter are each reported before
        // the next change. The person never moves; only the enabled flag changes.
        scene.Steps(2);
        box.Enabled = false;
        scene.Steps(2);
        box.Enabled = true;
        scene.Steps(2);

        Assert.Equal(new[] { "trigger-enter:person", "trigger-exit:person", "trigger-enter:person" }, log.Entries);
    }

    [Fact]
    public void Growing_a_collider_by_scale_inside_a_sensor_keeps_one_contact()
    {
        using var scene = new PhysicsScene();
        var sensor = scene.Box("sensor", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var person = scene.Box("person", Vector2.Zero, Vector2.One, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(person, Vector2.Zero);
        // Shrunk to 0.2 before the first step, so the contact begins with the small shape.
        person.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var log = PhysicsScene.Listen(sensor);

        for (var i = 1; i <= 10; i++)
        {
            // The scale grows from 0.28 to 1.0 over ten steps, changing the collider before each
            // one. The running contact must survive that, without an exit and a new enter.
            person.Transform.LocalScale = new Vector3(0.2f + 0.08f * i, 0.2f + 0.08f * i, 1f);
            scene.Steps();
        }

        Assert.Equal(new[] { "trigger-enter:person" }, log.Entries);
        // Shows that the collider really grew: at full scale it reaches 0.5 from its centre and
        // covers 0.45, while at scale 0.2 it reached only 0.1.
        Assert.True(person.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(0.45f, 0.45f)));
    }

    [Fact]
    public void Collider_rebuilt_while_its_body_is_moved_by_its_transform_stays_centred_on_the_body()
    {
        using var scene = new PhysicsScene();
        var person = scene.Box("person", Vector2.Zero, Vector2.One, trigger: true, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(person, Vector2.Zero);
        // One step at the old place first, so the move and the scaling below act on a body the
        // simulation has already stepped.
        scene.Steps();

        // A pop-in: moved and scaled up in the same frame, as a tween would.
        person.Transform.Position = new Vector3(4f, 1f, 0f);
        person.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        scene.Steps();

        // Doubled and centred on (4, 1), the box spans x from 3 to 5 and y from 0 to 2. The first
        // point lies just inside a corner, the second just outside the left edge, and the third
        // where the body used to be.
        Assert.Equal("person", scene.Physics.OverlapPoint(new Vector2(4.9f, 1.9f))?.Name);
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(2.9f, 1f)));
        Assert.Null(scene.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Rigid_body_added_to_an_object_with_a_trigger_makes_its_collider_report()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", new Vector2(2f, 0f), Vector2.One, trigger: true);
        var person = scene.Box("person", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true);
        var log = PhysicsScene.Listen(zone);

        // Here the body comes after the collider, the reverse of what the scene's Box helper does,
        // and the existing collider must still attach to it.
        var body = person.AddComponent<RigidBody2D>();
        body.GravityScale = 0f;
        scene.Steps(3);
        // Moved by its transform, as a tween moves people along the rope.
        for (var i = 0; i < 20; i++)
        {
            // The person's half width is 0.25 and the zone begins at x = 1.5, so they touch near x
            // = 1.25. Twenty moves of 0.1 end at x = 2, the zone's centre, so one enter and no
            // exit is expected.
            person.Transform.Position += new Vector3(0.1f, 0f, 0f);
            scene.Steps();
        }

        Assert.Equal(new[] { "trigger-enter:person" }, log.Entries);
        Assert.Same(body, person.GetComponent<BoxCollider2D>()!.AttachedRigidBody);
    }

    [Fact]
    public void Ignored_layer_pairs_make_no_trigger_contact()
    {
        using var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(8, 9);
        var sensor = scene.Box("sensor", Vector2.Zero, new Vector2(4f, 4f), trigger: true, layer: 8);
        // Both bodies start inside the sensor and differ only in name and layer, so a missing
        // entry for layer 9 comes from the ignored pair and not from the placing.
        var ignored = scene.Box("ignored", Vector2.Zero, Vector2.One, body: RigidBodyType2D.Dynamic, layer: 9);
        var seen = scene.Box("seen", Vector2.Zero, Vector2.One, body: RigidBodyType2D.Dynamic, layer: 10);
        PhysicsScene.Drift(ignored, Vector2.Zero);
        PhysicsScene.Drift(seen, Vector2.Zero);
        var log = PhysicsScene.Listen(sensor);

        scene.Steps(3);

        Assert.Equal(new[] { "trigger-enter:seen" }, log.Entries);
        // The pair was set as (8, 9) and is asked for as (9, 8): the order of the layers must not
        // matter.
        Assert.True(scene.Physics.GetIgnoreLayerCollision(9, 8));
    }
}
