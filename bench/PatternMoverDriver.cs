using Lifeline.Platform;

namespace Lifeline.Bench;

/// <summary>Moves bodies with <see cref="PatternMover"/>, the stand-in for tweens.</summary>
public sealed class PatternMoverDriver : IMotionDriver
{
    public void Attach(SceneObject mover, MotionPattern path) => mover.AddComponent<PatternMover>(m => m.Path = path);
}
