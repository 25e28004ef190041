namespace Lifeline.Platform.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a solid contact begun with <see cref="ICollisionEnter2D"/> ends,
/// including when one collider is disabled or destroyed. Delivered after the physics step; the collision carries no
/// contact points.
/// </summary>
public interface ICollisionExit2D
{
    /// <param name="collision">The contact seen from this object's side; valid only during the call.</param>
    void OnCollisionExit2D(Collision2D collision);
}
