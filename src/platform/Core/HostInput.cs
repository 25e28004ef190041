using System.Numerics;

namespace Lifeline.Platform;

/// <summary>
/// What the host read from its devices for one frame. Positions are canvas pixels (y down);
/// the engine derives press, release and drag phases from consecutive frames.
/// </summary>
public readonly record struct HostInput(
    Vector2 PointerCanvas,
    bool PointerHeld,
    bool BackPressed,
    float WheelDelta = 0f);
