using GameTool;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Audio;

namespace Lifeline.Game.Level.Scene;

/// <summary>The audio controllers of a step: the effects and music manager and the rope's sliding loop.</summary>
public static class StepAudio
{
    public static void Add(SceneObject controllers)
    {
        var engine = controllers.Engine;
        var audio = engine.CreateObject("Audio", controllers);
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioManager>();
        var slide = engine.CreateObject("SlideSound", controllers);
        var source = slide.AddComponent<AudioSource>(s => s.Loop = true);
        slide.AddComponent<SurferAudioManger>(s => s.audio = source);
    }
}
