/*
 * Checks that an engine has only the systems it was given. Require throws for a missing system,
 * GetSystem returns null for it, and adding a component that needs one logs an error without
 * creating the system.
 */
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests;

public class EngineSystemsTests
{
    [Fact]
    public void Asking_for_a_system_the_engine_was_not_assembled_with_fails_and_names_it()
    {
        using var engine = new Engine();
        engine.AddSystem(new TweenSystem(engine));

        Assert.NotNull(engine.Require<TweenSystem>());
        var e = Assert.Throws<InvalidOperationException>(() => engine.Require<PhysicsSystem>());
        Assert.Contains("PhysicsSystem", e.Message);
    }

    [Fact]
    public void A_collider_on_an_engine_without_physics_is_refused_loudly_instead_of_adding_physics()
    {
        using var engine = new Engine();
        // The capture opens before the collider is added because the refusal arrives as a logged
        // error, not as an exception.
        using var log = new Lifeline.Platform.Logging.LogCapture();

        engine.CreateObject("box").AddComponent<BoxCollider2D>();

        Assert.Null(engine.GetSystem<PhysicsSystem>());
        Assert.Contains(log.Messages(Lifeline.Platform.Logging.LogLevel.Error), m => m.Contains("no PhysicsSystem"));
    }
}
