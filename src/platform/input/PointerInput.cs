using System.Numerics;

namespace Lifeline.Platform.Input;

/// <summary>
/// The single pointer (the mouse on the desktop, one finger on a touch screen) and the back key,
/// as the game sees them in the current frame. Fed once per frame through <see cref="InputLayers"/>, so
/// a gesture or back press that a layer over the game takes never shows here.
/// </summary>
public sealed class PointerInput
{
    private bool _heldLastFrame;
    private Vector2 _lastPosition;

    /// <summary>Pointer position in canvas pixels (y down).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in canvas pixels.</summary>
    public Vector2 Delta { get; private set; }

    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool Held { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>
    /// True in the frame of a <see cref="WentUp"/> that is no real release: a modal layer opened during the
    /// gesture and took the rest of it. Nothing is to be clicked or dropped on it.
    /// </summary>
    public bool Cancelled { get; private set; }
    public float WheelDelta { get; private set; }

    /// <summary>1 while a touch is down or ending this frame, else 0.</summary>
    public int TouchCount => Held || WentUp ? 1 : 0;

    /// <summary>Phase of the first touch; meaningful only while <see cref="TouchCount"/> is 1.</summary>
    public TouchPhase FirstTouchPhase =>
        WentDown ? TouchPhase.Began : WentUp ? TouchPhase.Ended : Delta.LengthSquared() > 0.0001f ? TouchPhase.Moved : TouchPhase.Stationary;

    /// <summary>Answers whether a UI element lies under the pointer; the UI system installs it.</summary>
    public Func<Vector2, bool> IsOverUiQuery { get; set; } = static _ => false;

    /// <summary>Maps canvas pixels to world units; the camera installs it.</summary>
    public Func<Vector2, Vector2> CanvasToWorld { get; set; } = static p => p;

    public bool IsPointerOverUi => IsOverUiQuery(Position);

    /// <summary>
    /// Whether the current gesture began over the UI (answered at its press and kept until the next one). A gesture
    /// begun on a page, a panel or a button is the UI's: the world beneath is not to act on it.
    /// </summary>
    public bool PressBeganOverUi { get; private set; }

    public Vector2 WorldPosition => CanvasToWorld(Position);

    /// <summary>Medium-impact pulses requested so far; a desktop has no motor, so they are only counted.</summary>
    public int HapticPulses { get; private set; }

    public void HapticPulse() => HapticPulses++;

    internal void BeginFrame(HostInput input, bool cancelled = false)
    {
        Position = input.PointerCanvas;
        Delta = _heldLastFrame || input.PointerHeld ? input.PointerCanvas - _lastPosition : Vector2.Zero;
        WentDown = input.PointerHeld && !_heldLastFrame;
        WentUp = !input.PointerHeld && _heldLastFrame;
        if (WentDown) Delta = Vector2.Zero;
        Held = input.PointerHeld;
        Cancelled = cancelled && WentUp;
        if (WentDown) PressBeganOverUi = IsOverUiQuery(Position);
        BackPressed = input.BackPressed;
        WheelDelta = input.WheelDelta;
        _heldLastFrame = input.PointerHeld;
        _lastPosition = input.PointerCanvas;
    }
}
