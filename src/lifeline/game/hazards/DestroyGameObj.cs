using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Removes its object <see cref="time"/> seconds of real time after its first frame, or at once when it touches
/// something on layer 8 or layer 13 (a solid contact or a trigger contact).
/// </summary>
public sealed class DestroyGameObj : Component, ICollisionEnter2D, ITriggerEnter2D
{
    private const int FirstStoppingLayer = 8;
    private const int SecondStoppingLayer = 13;

    public float time = 1f;

    private readonly Action _destroy;

    public DestroyGameObj() => _destroy = () => SceneObject.Destroy();

    protected override void OnFirstFrame() => DestroyButtlet(time);

    /// <summary>Removes the object after <paramref name="seconds"/> of real time; a wait and a call, so a shot fired on every beat allocates nothing.</summary>
    public void DestroyButtlet(float seconds) => StartRealTimeRoutine(nameof(DestroyButtlet), seconds, _destroy);

    public void OnCollisionEnter2D(Collision2D collision) => RemoveOn(collision.SceneObject);

    public void OnTriggerEnter2D(Collider2D other) => RemoveOn(other.SceneObject);

    private void RemoveOn(SceneObject other)
    {
        if (other.Layer is FirstStoppingLayer or SecondStoppingLayer) SceneObject.Destroy();
    }
}
