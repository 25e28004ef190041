using Lifeline.Platform;

namespace Lifeline.Bench;

/// <summary>
/// How the engine scene's moving bodies are made to follow their paths. Today a small component steers each body;
/// when the tween system lands, a driver that starts a path tween per body replaces it here and nowhere else.
/// </summary>
public interface IMotionDriver
{
    void Attach(SceneObject mover, MotionPattern path);
}
