using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.App;

/// <summary>Adds the engine systems the game runs on; the world draws first, the interface over it.</summary>
public static class EngineSetup
{
    public static void AddSystems(Engine engine)
    {
        AudioSystem.Of(engine);
        TweenSystem.For(engine);
        RenderSystem.AddTo(engine);
        UiSystem.Install(engine);
    }
}
