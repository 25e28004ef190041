using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Bench;

/// <summary>Listens to a mover's trigger contacts as game components would, counting them.</summary>
public sealed class ContactCounter : Component, ITriggerEnter2D, ITriggerExit2D
{
    public ContactTally Tally { get; set; } = new();

    public void OnTriggerEnter2D(Collider2D other) => Tally.Begun++;

    public void OnTriggerExit2D(Collider2D other) => Tally.Ended++;
}
