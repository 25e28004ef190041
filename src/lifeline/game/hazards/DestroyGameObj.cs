using System.Collections;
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

    protected override void OnFirstFrame() => StartRoutine(DestroyButtlet(time));

    public IEnumerator DestroyButtlet(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        SceneObject.Destroy();
    }

    public void OnCollisionEnter2D(Collision2D collision) => RemoveOn(collision.SceneObject);

    public void OnTriggerEnter2D(Collider2D other) => RemoveOn(other.SceneObject);

    private void RemoveOn(SceneObject other)
    {
        if (other.Layer is FirstStoppingLayer or SecondStoppingLayer) SceneObject.Destroy();
    }
}
