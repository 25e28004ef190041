using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Input;

namespace Lifeline.Game.Rope;

/// <summary>Reads the pointer for the hook: its world point on the plane z = 0 and its phases.</summary>
public sealed class InputController : Component
{
    private Vector3 _ray;
    private float _distance;

    private PointerInput Pointer => Engine.Input;

    /// <summary>The pointer's world point on the plane z = 0.</summary>
    public Vector3 GetMousePosition() => GetWorldPositionOnPlane(Pointer.Position);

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

    public bool IsMouseDown2() => Pointer.WentDown || (Pointer.TouchCount > 0 && Pointer.FirstTouchPhase == TouchPhase.Began);

    public bool IsMouseUp2() => Pointer.WentUp || (Pointer.TouchCount > 0 && Pointer.FirstTouchPhase == TouchPhase.Ended);

    public bool IsMousePress2() => Pointer.Held ||
        (Pointer.TouchCount > 0 && Pointer.FirstTouchPhase is TouchPhase.Moved or TouchPhase.Stationary);

    /// <summary>True while the pointer is held in a gesture that began off the UI: a press on a page or panel is not the world's.</summary>
    public bool IsWorldPress() => IsMousePress2() && !Pointer.PressBeganOverUi;

    public bool IsMouseDown() => IsMouseDown2() && !Pointer.IsPointerOverUi;
    public bool IsMouseUp() => IsMouseUp2() && !Pointer.IsPointerOverUi;
    public bool IsMousePress() => IsMousePress2() && !Pointer.IsPointerOverUi;

    /// <summary>The distance along the last pointer ray to the plane (0 for the straight-down view).</summary>
    public float LastDistance => _distance;
}
