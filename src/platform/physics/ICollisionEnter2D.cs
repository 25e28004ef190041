namespace Lifeline.Platform.Physics;

/// <summary>
/// Implemented by a component that wants to hear when two solid (non-trigger) colliders start touching, at least one
/// of them on a dynamic rigid body. Called after the physics step, on every listening component of both objects,
/// disabled components included.
/// </summary>
public interface ICollisionEnter2D
{
    /// <param name="collision">The contact seen from this object's side; valid only during the call.</param>
    void OnCollisionEnter2D(Collision2D collision);
}
