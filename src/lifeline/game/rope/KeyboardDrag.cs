using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Input;

namespace Lifeline.Game.Rope;

/// <summary>
/// The hook without a mouse: Enter takes hold of it where it is, the arrow keys (two at once for the diagonals) move
/// the hand at <see cref="SpeedUnitsPerSecond"/>, and Enter lets go. The input controller reads this hand as it reads
/// the pointer, so the hook chases it and wraps the rope exactly as it does for a drag. <see cref="Listening"/> is
/// set by whoever decides the keys belong to play.
/// </summary>
public sealed class KeyboardDrag : Component
{
    public const float SpeedUnitsPerSecond = 5f;

    public Transform hook = null!;

    /// <summary>True while the keys belong to play; when it turns false with the hook held, the hook is let go.</summary>
    public bool Listening { get; set; }

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Where the hand is, in world units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while the hand, not the pointer, is what the hook follows: held, or let go this frame.</summary>
    public bool IsSteering => Held || WentUp;

    protected override void OnFrameUpdate()
    {
        WentDown = false;
        WentUp = false;
        var keys = Engine.Keyboard;
        if (Held && (!Listening || keys.WentDown(Keys.Enter)))
        {
            Held = false;
            WentUp = true;
            return;
        }
        if (!Listening) return;
        if (keys.WentDown(Keys.Enter))
        {
            Held = true;
            WentDown = true;
            Position = new Vector2(hook.Position.X, hook.Position.Y);
            return;
        }
        if (!Held) return;
        var direction = new Vector2((keys.IsHeld(Keys.Right) ? 1f : 0f) - (keys.IsHeld(Keys.Left) ? 1f : 0f),
            (keys.IsHeld(Keys.Up) ? 1f : 0f) - (keys.IsHeld(Keys.Down) ? 1f : 0f));
        if (direction != Vector2.Zero) Position += Vector2.Normalize(direction) * SpeedUnitsPerSecond * Time.DeltaTime;
    }
}
