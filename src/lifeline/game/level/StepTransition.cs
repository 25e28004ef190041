using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level;

/// <summary>The circle wipe between the steps of a level, through the scene's camera transition.</summary>
public static class StepTransition
{
    public const float Seconds = 0.45f;

    public static void PlayEnter(Engine engine) => engine.FindFirst<CameraTransition>()?.PlayEnter(Seconds);

    /// <summary>Plays the exit wipe and calls <paramref name="ended"/> once it has closed (at once without a transition).</summary>
    public static void PlayExit(Engine engine, Action ended)
    {
        var transition = engine.FindFirst<CameraTransition>();
        if (transition is null)
        {
            ended();
            return;
        }
        void OnEnded()
        {
            transition.ExitEnded -= OnEnded;
            ended();
        }
        transition.ExitEnded += OnEnded;
        transition.PlayExit(Seconds);
    }
}
