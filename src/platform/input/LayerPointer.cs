using System.Numerics;

namespace Lifeline.Platform.Input;

/// <summary>
/// The pointer and back key as one input layer sees them in the current frame: a press, hold and release
/// appear only when the gesture belongs to that layer, and the back key only for the top-most modal layer.
/// </summary>
public readonly record struct LayerPointer(Vector2 Position, bool WentDown, bool Held, bool WentUp, bool BackPressed);
