using System.Numerics;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Rope;

/// <summary>Reads the pointer for the hook: its world point on the plane z = 0 and its phases.</summary>
public sealed class InputController : Component
{
    private Vector3 _ray;
    private float _distance;

    /// <summary>The keyboard's hand on the hook; while it steers, it stands in for the pointer.</summary>
    public KeyboardDrag? keyboard;

    private PointerInput Pointer => Engine.Input;

    /// <summary>The pointer's world point on the plane z = 0 (the keyboard's hand while it steers).</summary>
    public Vector3 GetMousePosition() =>
        keyboard is { IsSteering: true } hand ? new Vector3(hand.Position, 0f) : GetWorldPositionOnPlane(Pointer.Position);

    /// <summary>
    /// The world point under a canvas position. The camera is orthographic and looks along z, so the ray
    /// through the point meets the plane z = 0 straight below it.
    /// </summary>
    public Vector3 GetWorldPositionOnPlane(Vector2 screenPosition)
    {
        var world = Pointer.CanvasToWorld(screenPosition);
        _ray = new Vector3(world, 0f);
        _distance = 0f;
        return _ray;
    }

    public bool IsMouseDown2() => Pointer.WentDown || (Pointer.TouchCount > 0 && Pointer.FirstTouchPhase == TouchPhase.Began) || keyboard is { WentDown: true };

    public bool IsMouseUp2() => Pointer.WentUp || (Pointer.TouchCount > 0 && Pointer.FirstTouchPhase == TouchPhase.Ended) || keyboard is { WentUp: true };

    /// <summary>In the toggle-hold mode, stands in for the held pointer and Space.</summary>
    public HoldToggle? holdToggle;

    public bool IsMousePress2() => IsKeyOrTogglePress || IsPointerPress;

    /// <summary>Space held sends the people as a held pointer does, unless it is pressing the widget the focus ring is on.</summary>
    public bool IsSendKeyHeld => Engine.Keyboard.IsHeld(Keys.Space) && Engine.GetSystem<UiSystem>()?.FocusedWidget is null;

    /// <summary>
    /// True while the pointer is held in a gesture that began off the UI: a press on a page or panel is not the world's.
    /// The keys and the toggle-hold mode are never a press on the UI.
    /// </summary>
    public bool IsWorldPress() => IsKeyOrTogglePress || (IsPointerPress && !Pointer.PressBeganOverUi);

    private bool IsToggleMode => holdToggle is not null && AccessibilityOptions.ToggleHold;

    private bool IsPointerPress => !IsToggleMode &&
        (Pointer.Held || (Pointer.TouchCount > 0 && Pointer.FirstTouchPhase is TouchPhase.Moved or TouchPhase.Stationary));

    private bool IsKeyOrTogglePress => keyboard is { Held: true } || (IsToggleMode ? holdToggle!.On : IsSendKeyHeld);

    public bool IsMouseDown() => IsMouseDown2() && !Pointer.IsPointerOverUi;
    public bool IsMouseUp() => IsMouseUp2() && !Pointer.IsPointerOverUi;
    public bool IsMousePress() => IsMousePress2() && !Pointer.IsPointerOverUi;

    /// <summary>The distance along the last pointer ray to the plane (0 for the straight-down view).</summary>
    public float LastDistance => _distance;
}
