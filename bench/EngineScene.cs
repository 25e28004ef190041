/*
 * Turns a ScenarioLayout into a live engine that Frame advances one tick at a time. Build adds the
 * systems before any object, then the statics, then the movers, and hands each mover to the given
 * IMotionDriver, so the same layout can be run under different ways of moving. Every mover reports
 * into the one Tally, and disposing the scene disposes its engine.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Bench;

/// <summary>A scenario built as engine objects: static colliders without rigid bodies, and kinematic trigger movers.</summary>
public sealed class EngineScene : IDisposable
{
    private EngineScene(Engine engine, ContactTally tally)
    {
        Engine = engine;
        Tally = tally;
    }

    public Engine Engine { get; }
    public ContactTally Tally { get; }

    public static EngineScene Build(ScenarioLayout layout, IMotionDriver driver)
    {
        var engine = new Engine();
        engine.AddSystem(new PhysicsSystem(engine));
        engine.AddSystem(new Lifeline.Platform.Tweening.TweenSystem(engine));
        var tally = new ContactTally();
        for (var i = 0; i < layout.Statics.Count; i++)
        {
            var box = layout.Statics[i];
            var o = engine.CreateObject($"static {i}");
            o.Transform.Position = new Vector3(box.Centre, 0f);
            o.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = box.Size;
                c.IsTrigger = box.IsTrigger;
            });
        }
        for (var i = 0; i < layout.Movers.Count; i++)
        {
            var mover = layout.Movers[i];
            var o = engine.CreateObject($"mover {i}");
            // Starts the mover where its path is at time 0, the same start BareAetherScene uses,
            // so both scenes begin from equal positions.
            o.Transform.Position = new Vector3(mover.Path.PositionAt(0), 0f);
            o.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
            o.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = mover.Radius;
                c.IsTrigger = true;
            });
            // Replaces the tally each counter creates for itself; without this the scene's Tally
            // would stay at zero.
            o.AddComponent<ContactCounter>(c => c.Tally = tally);
            // Attached last, so the driver receives an object that already has its position, body
            // and collider.
            driver.Attach(o, mover.Path);
        }
        return new EngineScene(engine, tally);
    }

    public void Frame(double seconds) => Engine.Tick(seconds, default);

    public void Dispose() => Engine.Dispose();
}
