using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.App;

/// <summary>
/// The engine systems the game runs on, listed once in frame order: each hook of a frame reaches them in this
/// order, so the world is drawn before the interface over it. The publisher services' host joins after them
/// (its views and ads are drawn over both).
/// </summary>
public static class EngineSetup
{
    public static void AddSystems(Engine engine)
    {
        engine.AddSystem(new AudioSystem(engine));
        engine.AddSystem(new TweenSystem(engine));
        engine.AddSystem(new RenderSystem(engine));
        UiSystem.Install(engine);
        engine.AddSystem(new PhysicsSystem(engine));
    }
}
