using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Rope;

/// <summary>
/// Marks a link of the chain rope. A link takes no action when it hits something; only the chain's head
/// (<see cref="RopeScript"/>) reacts to collisions, and it tells links apart by their "node" tag.
/// </summary>
public sealed class NodeScript : Component, ICollisionEnter2D
{
    public void OnCollisionEnter2D(Collision2D collision) { }
}
