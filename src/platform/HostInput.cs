using System.Numerics;

namespace Lifeline.Platform;

/// <summary>
/// What the host read from its devices for one frame. Positions are canvas pixels (y down);
/// the engine derives press, release and drag phases from consecutive frames. <paramref name="KeysDown"/> are the
/// keys pressed since the last frame, even those already let go again; <paramref name="KeysHeld"/> those down now.
/// </summary>
public readonly record struct HostInput(
    Vector2 PointerCanvas,
    bool PointerHeld,
    bool BackPressed,
    float WheelDelta = 0f,
    Input.Keys KeysDown = Input.Keys.None,
    Input.Keys KeysHeld = Input.Keys.None);
