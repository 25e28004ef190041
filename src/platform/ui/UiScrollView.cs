using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>
/// A viewport onto a larger <see cref="Content"/> rectangle (a child of the viewport) that the player drags.
/// While dragged the content follows the pointer (rubber-banded past its bounds when elastic); released, it
/// glides on at its <see cref="Velocity"/>, which decays by <see cref="DecelerationRate"/> each second, and an
/// elastic view springs back within <see cref="Elasticity"/> seconds. Movement runs after the late update on
/// real time, so menus scroll while the game is paused. The viewport clips drawing and the pointer to itself.
/// Other components on the same object receive the same drag events, which is how a paged view sits on top.
/// </summary>
public sealed class UiScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float RestSpeed = 1f;
    private const float RestDistance = 0.5f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastReportedPosition = new(float.NaN);

    public UiRect? Content { get; set; }

    /// <summary>The rectangle the content is seen through; this object's rectangle when not set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public UiScrollMovement MovementType { get; set; } = UiScrollMovement.Elastic;

    /// <summary>Seconds an elastic view takes, roughly, to spring back inside its bounds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding (0..1).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in canvas pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Runs with <see cref="NormalizedPosition"/> after each late update in which the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent OnBeginDragEvent { get; } = new();
    public UiEvent OnEndDragEvent { get; } = new();

    private UiRect? View => Viewport ?? GetComponent<UiRect>();

    /// <summary>
    /// Where the content is, 0..1 on each scrollable axis: x 0 shows its left edge and 1 its right edge;
    /// y 0 shows its top and 1 its bottom. 0 on an axis where the content fits the view.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(UiPointerEvent pointer) => Velocity = Vector2.Zero;

    public void OnBeginDrag(UiPointerEvent pointer)
    {
        if (Content is null || View is null) return;
        IsDragging = true;
        _pointerStart = View.CanvasToLocal(pointer.Position);
        _contentStart = Content.AnchoredPosition;
        OnBeginDragEvent.Invoke();
    }

    public void OnDrag(UiPointerEvent pointer)
    {
        if (!IsDragging || Content is null || View is null) return;
        var delta = View.CanvasToLocal(pointer.Position) - _pointerStart;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var position = _contentStart + delta;
        var offset = BoundsOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == UiScrollMovement.Elastic)
        {
            var viewSize = View.Rect.Size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        else if (MovementType == UiScrollMovement.Unrestricted)
        {
            position -= offset;
        }
        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(UiPointerEvent pointer)
    {
        if (!IsDragging) return;
        IsDragging = false;
        OnEndDragEvent.Invoke();
    }

    protected override void OnCreated() => EnsureViewportMask();

    // The viewport may be assigned after the component is added, so this runs again on the first frame.
    protected override void OnFirstFrame() => EnsureViewportMask();

    protected override void OnDisabled()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Content is null || View is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (IsDragging) TrackDragVelocity(dt);
        else Glide(dt);
        _previousPosition = Content.AnchoredPosition;
        if (_previousPosition == _lastReportedPosition) return;
        _lastReportedPosition = _previousPosition;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void TrackDragVelocity(float dt)
    {
        if (!Inertia) return;
        var frameVelocity = (Content!.AnchoredPosition - _previousPosition) / dt;
        Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, dt * 10f));
    }

    private void Glide(float dt)
    {
        var content = Content!;
        var offset = BoundsOffset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero) return;
        var position = content.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var p = Get(position, axis);
            var v = Get(velocity, axis);
            var o = Get(offset, axis);
            if (MovementType == UiScrollMovement.Elastic && o != 0f)
            {
                var bound = p + o;
                p = SmoothDamp.Step(p, bound, ref v, Elasticity, dt);
                // Crossing the bound would start a glide the other way; the spring ends on the bound instead.
                var remaining = bound - p;
                if (MathF.Abs(remaining) < RestDistance || MathF.Sign(remaining) != MathF.Sign(o)) (p, v) = (bound, 0f);
                else if (MathF.Abs(v) < RestSpeed) v = 0f;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < RestSpeed) v = 0f;
                p += v * dt;
            }
            else
            {
                v = 0f;
            }
            position = Set(position, axis, p);
            velocity = Set(velocity, axis, v);
        }
        if (MovementType == UiScrollMovement.Clamped)
        {
            var correction = BoundsOffset(position - content.AnchoredPosition);
            position += correction;
            if (correction.X != 0f) velocity.X = 0f;
            if (correction.Y != 0f) velocity.Y = 0f;
        }
        content.AnchoredPosition = position;
        Velocity = velocity;
    }

    /// <summary>The shift that would bring the content, moved by <paramref name="delta"/>, back inside its bounds.</summary>
    private Vector2 BoundsOffset(Vector2 delta)
    {
        if (MovementType == UiScrollMovement.Unrestricted && !IsDragging) return Vector2.Zero;
        var view = View!.Rect;
        var content = Content!.RectIn(view);
        content = content with { X = content.X + delta.X, Y = content.Y + delta.Y };
        return new Vector2(
            Horizontal ? AxisOffset(content.X, content.Width, view.X, view.Width) : 0f,
            Vertical ? AxisOffset(content.Y, content.Height, view.Y, view.Height) : 0f);
    }

    private void EnsureViewportMask()
    {
        var view = View;
        if (view is not null && view.GetComponent<UiMask>() is null) view.AddComponent<UiMask>();
    }

    private static float AxisOffset(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        if (contentSize <= viewSize) return viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        var contentMax = contentMin + contentSize;
        var viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private float Normalized(int axis)
    {
        if (Content is null || View is null) return 0f;
        var view = View.Rect;
        var content = Content.RectIn(view);
        var travel = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (travel <= 0f) return 0f;
        return axis == 0 ? (view.X - content.X) / travel : (view.Y - content.Y) / travel;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || View is null) return;
        var view = View.Rect;
        var content = Content.RectIn(view);
        var travel = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (travel <= 0f) return;
        var target = (axis == 0 ? view.X : view.Y) - value * travel;
        var shift = target - (axis == 0 ? content.X : content.Y);
        Content.AnchoredPosition += axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
