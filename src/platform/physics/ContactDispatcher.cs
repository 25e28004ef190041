using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Delivers recorded contacts, after the step, to every listening component of the objects on both sides (the
/// collider's object and, when different, its rigid body's), disabled components included and destroyed ones not.
/// Contacts that callbacks cause (a collider disabled inside a callback) join the queue and go out in the same pass.
/// </summary>
internal sealed class ContactDispatcher
{
    // Room for the listeners on the two objects of a contact, so the first delivery of a play grows nothing.
    private readonly List<Component> _listeners = new(16);
    private readonly Collision2D _collision = new();

    public void DeliverAll(List<ContactEvent> pending)
    {
        // Indexing, not foreach: callbacks may append to the queue while it is being delivered.
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            DeliverToSide(e, e.A, e.B, e.BodyObjectA, flip: false);
            DeliverToSide(e, e.B, e.A, e.BodyObjectB, flip: true);
        }
        pending.Clear();
    }

    private void DeliverToSide(in ContactEvent e, Collider2D own, Collider2D other, SceneObject? bodyObject, bool flip)
    {
        if (e.Kind is ContactEventKind.CollisionEnter or ContactEventKind.CollisionExit) PrepareCollision(e, own, other, flip);
        DeliverToObject(e.Kind, own.SceneObject, other);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own.SceneObject)) DeliverToObject(e.Kind, bodyObject, other);
    }

    private void PrepareCollision(in ContactEvent e, Collider2D own, Collider2D other, bool flip)
    {
        // The event's normal points from A to B; each side is told the normal pointing toward itself.
        var normal = flip ? e.Normal : -e.Normal;
        var relative = flip ? -e.RelativeVelocity : e.RelativeVelocity;
        _collision.Set(other, own, relative, e.PointCount, new ContactPoint2D(e.Point0, normal), new ContactPoint2D(e.Point1, normal));
    }

    private void DeliverToObject(ContactEventKind kind, SceneObject target, Collider2D other)
    {
        if (target.IsDestroyed) return;
        _listeners.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++) _listeners.Add(components[i]);
        foreach (var listener in _listeners)
        {
            if (listener.IsDestroyed) continue;
            try
            {
                Notify(kind, listener, other);
            }
            catch (Exception ex)
            {
                FailureBoundary.Report($"{listener.GetType().Name} contact callback on '{target.Name}'", ex);
            }
        }
        _listeners.Clear();
    }

    private void Notify(ContactEventKind kind, Component listener, Collider2D other)
    {
        switch (kind)
        {
            case ContactEventKind.TriggerEnter when listener is ITriggerEnter2D enter:
                enter.OnTriggerEnter2D(other);
                break;
            case ContactEventKind.TriggerExit when listener is ITriggerExit2D exit:
                exit.OnTriggerExit2D(other);
                break;
            case ContactEventKind.CollisionEnter when listener is ICollisionEnter2D enter:
                enter.OnCollisionEnter2D(_collision);
                break;
            case ContactEventKind.CollisionExit when listener is ICollisionExit2D exit:
                exit.OnCollisionExit2D(_collision);
                break;
        }
    }
}
