using System.Numerics;
using Lifeline.Platform.Input;

namespace Lifeline.Platform.UI;

/// <summary>
/// Turns the frame's pointer state into UI events. On press: pointer down to the nearest down handler, the
/// potential-drag call to the nearest drag handler, and the selection. While held: the drag begins once the
/// pointer has moved the threshold (which ends the press of anything else and rules out a click), then drags.
/// On release: pointer up to the pressed handler, a click when the release is over the object whose click
/// handler was pressed, and the end of a drag. A cancelled release (a modal layer took the gesture) ends the
/// press and the drag but clicks nothing.
/// </summary>
internal sealed class UiPointerRouter
{
    private readonly UiSystem _system;
    private readonly UiPointerEvent _event = new();
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _pressActive;
    private bool _dragging;

    public UiPointerRouter(UiSystem system) => _system = system;

    public SceneObject? Hovered { get; private set; }
    public bool IsDragging => _dragging;

    public void Route(PointerInput input)
    {
        var hit = _system.HitTest(input.Position);
        Hovered = hit;
        _event.Position = input.Position;
        _event.Delta = input.Delta;
        _event.HitObject = hit;
        if (input.WentDown) Press(hit, input.Position);
        else if (input.Held && _pressActive) Move(input.Delta);
        if (input.WentUp && _pressActive) Release(input.Cancelled ? null : hit);
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        _pressActive = true;
        _dragging = false;
        _event.PressPosition = position;
        _event.PressedObject = hit;
        _event.UseDragThreshold = true;
        _system.SelectedObject = UiSelectable.NearestInteractable(hit)?.SceneObject;

        var downTarget = UiEvents.FindHandlerObject<IPointerDownHandler>(hit);
        UiEvents.Send<IPointerDownHandler>(downTarget, _event, static (h, e) => h.OnPointerDown(e));
        _upTarget = UiEvents.FindHandlerObject<IPointerUpHandler>(hit);
        _clickTarget = UiEvents.FindHandlerObject<IPointerClickHandler>(hit);
        _dragTarget = UiEvents.FindHandlerObject<IDragHandler>(hit);
        UiEvents.Send<IInitializePotentialDragHandler>(_dragTarget, _event, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(Vector2 delta)
    {
        if (_dragTarget is null) return;
        if (!_dragging)
        {
            var moved = Vector2.Distance(_event.Position, _event.PressPosition);
            if (_event.UseDragThreshold && moved < _system.DragThresholdPixels) return;
            _dragging = true;
            if (_upTarget is not null && _upTarget != _dragTarget)
            {
                UiEvents.Send<IPointerUpHandler>(_upTarget, _event, static (h, e) => h.OnPointerUp(e));
                _upTarget = null;
            }
            _clickTarget = null;
            UiEvents.Send<IBeginDragHandler>(_dragTarget, _event, static (h, e) => h.OnBeginDrag(e));
            UiEvents.Send<IDragHandler>(_dragTarget, _event, static (h, e) => h.OnDrag(e));
            return;
        }
        if (delta.LengthSquared() > 0f) UiEvents.Send<IDragHandler>(_dragTarget, _event, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        _pressActive = false;
        UiEvents.Send<IPointerUpHandler>(_upTarget, _event, static (h, e) => h.OnPointerUp(e));
        var clickUnderPointer = UiEvents.FindHandlerObject<IPointerClickHandler>(hit);
        if (_clickTarget is not null && clickUnderPointer == _clickTarget)
            UiEvents.Send<IPointerClickHandler>(_clickTarget, _event, static (h, e) => h.OnPointerClick(e));
        if (_dragging) UiEvents.Send<IEndDragHandler>(_dragTarget, _event, static (h, e) => h.OnEndDrag(e));
        _dragging = false;
        _upTarget = _clickTarget = _dragTarget = null;
    }
}
