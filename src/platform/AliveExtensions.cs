namespace Lifeline.Platform;

/// <summary>Null-safe "does this still exist" checks: a destroyed object or component reads as gone.</summary>
public static class AliveExtensions
{
    public static bool IsAlive(this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
