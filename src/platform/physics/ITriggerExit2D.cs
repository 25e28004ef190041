namespace Lifeline.Platform.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a trigger contact of its object ends: after the physics step in
/// which the colliders stopped overlapping, or after the next step once one of them was disabled, destroyed or its
/// object deactivated. Delivered like <see cref="ITriggerEnter2D"/>; each begun contact ends exactly once.
/// </summary>
public interface ITriggerExit2D
{
    /// <param name="other">The collider on the other side of the contact.</param>
    void OnTriggerExit2D(Collider2D other);
}
