using Lifeline.Platform;

namespace Lifeline.Bench;

/// <summary>
/// How the engine scene's moving bodies are made to follow their paths.
/// </summary>
public interface IMotionDriver
{
    void Attach(SceneObject mover, MotionPattern path);
}
