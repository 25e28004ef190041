/*
 * Slides one trigger box through a resting one by rewriting its transform between ticks, and
 * counts the enter callbacks. It runs once with a kinematic body on the resting box and once with
 * a collider alone; both must give the same count.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

public class KinematicTriggerTests
{
    private sealed class Counter : Component, ITriggerEnter2D
    {
        public int Entered;
        public void OnTriggerEnter2D(Collider2D other) => Entered++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dynamic_trigger_moved_by_its_transform_touches_a_resting_kinematic_trigger(bool kinematicHasBody)
    {
        using var engine = new Engine();
        engine.AddSystem(new PhysicsSystem(engine));
        var resting = engine.CreateObject("resting");
        resting.Transform.Position = new Vector3(0f, 0f, 0f);
        if (kinematicHasBody) resting.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
        resting.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.3f, 0.4f); c.IsTrigger = true; });
        var counter = resting.AddComponent<Counter>();

        var mover = engine.CreateObject("mover");
        mover.Transform.Position = new Vector3(-2f, 0f, 0f);
        mover.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.3f, 0.4f); c.IsTrigger = true; });
        // Gravity is off, so the loop below is what moves the box and it stays at y 0.
        mover.AddComponent<RigidBody2D>(b => b.GravityScale = 0f);
        for (var i = 0; i < 40; i++)
        {
            // Forty moves of 0.1 lead from x -2 to about 2. The boxes overlap while their centres
            // are less than 0.3 apart, which lasts several ticks, yet enter must fire once.
            mover.Transform.Position += new Vector3(0.1f, 0f, 0f);
            engine.Tick(0.02, default);
        }
        Assert.Equal(1, counter.Entered);
    }
}
