using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.Rope;

/// <summary>
/// Points the chain rope on <see cref="cursor"/> at the cursor itself every frame, so the chain is anchored
/// wherever the cursor stands and grows from there toward the player.
/// </summary>
public sealed class ThrowRope : Component
{
    /// <summary>The hook object a throw starts from; scene data that the chain itself does not read.</summary>
    public SceneObject? hook;

    /// <summary>The object whose chain is being thrown: the cursor, from the first frame on.</summary>
    public SceneObject? currenthook;

    /// <summary>The cursor object carrying the <see cref="RopeScript"/>.</summary>
    public SceneObject? cursor;

    protected override void OnFrameUpdate()
    {
        currenthook = cursor;
        if (cursor?.GetComponent<RopeScript>() is not { } chain) return;
        var position = cursor.Position;
        chain.destiny = new Vector2(position.X, position.Y);
    }
}
