using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.App;

/// <summary>Adds the engine systems the game runs on; the world draws first, the interface over it.</summary>
public static class EngineSetup
{
    /// <summary>
    /// The mix's master level. A step can sound a crowd of cries, a swing, a blast and the music at once; this
    /// headroom keeps such a moment out of the limiter, so effects keep the balance their volumes set.
    /// </summary>
    public const float MixHeadroom = 0.45f;

    public static void AddSystems(Engine engine)
    {
        AudioSystem.Of(engine).Mixer.MasterVolume = MixHeadroom;
        TweenSystem.For(engine);
        RenderSystem.AddTo(engine);
        UiSystem.Install(engine);
    }
}
