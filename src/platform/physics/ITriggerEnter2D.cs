namespace Lifeline.Platform.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a trigger contact of its object begins. Called after the
/// physics step in which the two colliders started to overlap, on every listening component of both objects (and of
/// the objects holding their rigid bodies), disabled components included.
/// </summary>
public interface ITriggerEnter2D
{
    /// <param name="other">The collider on the other side of the contact.</param>
    void OnTriggerEnter2D(Collider2D other);
}
