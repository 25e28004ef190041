using Lifeline.Game.UI;
using Lifeline.Platform;

namespace Lifeline.Game.Level.Scene;

/// <summary>The audio controllers of a step: the effects and music manager and the rope's sliding loop.</summary>
public static class StepAudio
{
    public static void Add(SceneObject controllers)
    {
        var engine = controllers.Engine;
        AudioManagerSetup.AddTo(engine.CreateObject("Audio", controllers));
        AudioManagerSetup.AddSurferTo(engine.CreateObject("SlideSound", controllers));
    }
}
