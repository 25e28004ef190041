using System.Numerics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// A contact that began or ended, recorded during the step and delivered after it. The normal points from
/// <see cref="A"/> to <see cref="B"/>; the relative velocity is B's minus A's. The objects holding the rigid bodies
/// are taken when the event is recorded, because a removed collider no longer knows its body by delivery time.
/// </summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind,
    Collider2D A,
    Collider2D B,
    SceneObject? BodyObjectA,
    SceneObject? BodyObjectB,
    Vector2 Normal,
    Vector2 RelativeVelocity,
    int PointCount,
    Vector2 Point0,
    Vector2 Point1)
{
    public static ContactEvent Without(ContactEventKind kind, Collider2D a, Collider2D b) =>
        new(kind, a, b, a.AttachedTo?.SceneObject, b.AttachedTo?.SceneObject, default, default, 0, default, default);
}
