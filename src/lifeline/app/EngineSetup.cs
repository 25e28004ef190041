using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.App;

/// <summary>
/// The engine systems the game runs on, listed once in frame order: each hook of a frame reaches them in this
/// order, so the world is drawn before the interface over it. The publisher services' host joins after them
/// (its views and ads are drawn over both).
/// </summary>
public static class EngineSetup
{
    /// <summary>
    /// The mix's master level. A step can sound a crowd of cries, a swing, a blast and the music at once; this
    /// headroom keeps such a moment out of the limiter, so effects keep the balance their volumes set.
    /// </summary>
    public const float MixHeadroom = 0.45f;

    public static void AddSystems(Engine engine)
    {
        engine.AddSystem(new AudioSystem(engine)).Mixer.MasterVolume = MixHeadroom;
        engine.AddSystem(new TweenSystem(engine));
        engine.AddSystem(new RenderSystem(engine));
        UiSystem.Install(engine);
        engine.AddSystem(new PhysicsSystem(engine));
    }
}
