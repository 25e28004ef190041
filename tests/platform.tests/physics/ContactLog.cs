/*
 * Turns the physics callbacks of the object it is attached to into a list of strings in order of
 * arrival, and keeps details of the latest collision. Both enter callbacks also run OnEnter, which
 * lets a test change the scene in the middle of a contact.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

/// <summary>Writes every contact callback its object receives as "trigger-enter:Other" and so on.</summary>
public sealed class ContactLog : Component, ITriggerEnter2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
{
    public List<string> Entries { get; } = new();
    public Action<Collider2D>? OnEnter { get; set; }
    /// <summary>
    /// Set by collisions only; trigger contacts leave it as it was.
    /// </summary>
    public Vector2 LastNormal { get; private set; }
    public Vector2 LastPoint { get; private set; }
    public Vector2 LastRelativeVelocity { get; private set; }
    public int LastContactCount { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Entries.Add("trigger-enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Entries.Add("trigger-exit:" + other.Name);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Entries.Add("collision-enter:" + collision.Collider.Name);
        LastContactCount = collision.ContactCount;
        LastRelativeVelocity = collision.RelativeVelocity;
        // Without contact points the previous normal and point remain, although count and velocity
        // are already new.
        if (collision.ContactCount > 0)
        {
            LastNormal = collision.GetContact(0).Normal;
            LastPoint = collision.GetContact(0).Point;
        }
        // Called last, so a handler that destroys objects finds the record complete.
        OnEnter?.Invoke(collision.Collider);
    }

    public void OnCollisionExit2D(Collision2D collision) => Entries.Add("collision-exit:" + collision.Collider.Name);
}
