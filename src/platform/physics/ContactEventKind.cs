/*
 * Selects which listener interface a contact event reaches; only the collision kinds fill the
 * shared Collision2D first.
 */
namespace Lifeline.Platform.Physics;

internal enum ContactEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
