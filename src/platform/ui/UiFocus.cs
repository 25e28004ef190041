using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Platform.UI;

/// <summary>
/// Keyboard focus over the UI. The arrows move it to the nearest reachable widget that way, Tab (Shift+Tab) to the
/// next (previous) one in reading order, Enter presses the focused widget and Space does too while the ring shows;
/// Left and Right move a focused slider. Reachable means what a tap could reach: interactable and not covered at its
/// centre, so focus stays among the widgets of the top-most page or panel, and none while a modal layer covers the
/// game. With no ring showing, the first key shows it on the largest reachable widget (the page's main action). A
/// press of the pointer hides the ring.
/// </summary>
internal sealed class UiFocus
{
    private const Keys Moves = Keys.Up | Keys.Down | Keys.Left | Keys.Right | Keys.Tab;
    private const float RowPixels = 40f;
    private static readonly Color RingOuter = Color.FromHex("#2E2240");
    private static readonly Color RingInner = Color.FromHex("#FFE14D");

    private readonly UiSystem _system;
    private readonly List<UiSelectable> _reachable = new();

    public UiFocus(UiSystem system) => _system = system;

    public UiSelectable? Focused { get; private set; }

    public bool IsShowing => Focused is not null && IsReachable(Focused);

    /// <summary>Follows this frame's keys, leaving <paramref name="gameKeys"/> to the game.</summary>
    public void Update(KeyboardInput keys, PointerInput pointer, Keys gameKeys)
    {
        if (pointer.WentDown) Focused = null;
        var enter = Taken(keys, Keys.Enter, gameKeys) || (Taken(keys, Keys.Space, gameKeys) && IsShowing);
        if (!Taken(keys, Moves, gameKeys) && !enter) return;
        CollectReachable();
        if (!IsShowing)
        {
            Focused = _reachable.MaxBy(Area);
            return;
        }
        var focused = Focused!;
        if (enter) Press(focused);
        else if (focused is UiSlider slider && keys.AnyWentDown(Keys.Left | Keys.Right)) Nudge(slider, keys.WentDown(Keys.Right) ? 1 : -1);
        else if (keys.WentDown(Keys.Tab)) Focused = Step(focused, keys.IsHeld(Keys.Shift) ? -1 : 1);
        else Focused = Nearest(focused, Direction(keys)) ?? focused;
    }

    private static bool Taken(KeyboardInput keys, Keys wanted, Keys gameKeys) => keys.AnyWentDown(wanted & ~gameKeys);

    /// <summary>Draws the ring around the focused widget, over everything the UI drew.</summary>
    public void Draw(IDrawSurface surface)
    {
        if (!IsShowing || Focused!.GetComponent<UiRect>() is not { } rect) return;
        var b = rect.CanvasBounds;
        var canvas = surface.CanvasSize;
        var left = Math.Max(b.X - 8f, 6f);
        var top = Math.Max(b.Y - 8f, 6f);
        var right = Math.Min(b.X + b.Width + 8f, canvas.X - 6f);
        var bottom = Math.Min(b.Y + b.Height + 8f, canvas.Y - 6f);
        Frame(surface, left, top, right, bottom, 14f, RingOuter);
        Frame(surface, left, top, right, bottom, 7f, RingInner);
    }

    /// <summary>Presses <paramref name="widget"/> as a tap at its centre would, if a tap there would reach it.</summary>
    public bool Press(UiSelectable widget)
    {
        if (!IsReachable(widget)) return false;
        var centre = widget.GetComponent<UiRect>()!.CanvasBounds.Center;
        var pointer = new UiPointerEvent { Position = centre, PressPosition = centre, PressedObject = widget.SceneObject, HitObject = widget.SceneObject };
        widget.OnPointerDown(pointer);
        widget.OnPointerUp(pointer);
        (widget as IPointerClickHandler)?.OnPointerClick(pointer);
        return true;
    }

    private bool IsReachable(UiSelectable widget) =>
        widget.IsInteractable && widget.GetComponent<UiRect>() is { } rect && rect.CanvasBounds.Width > 0f
        && _system.IsUncovered(widget.SceneObject, rect.CanvasBounds.Center);

    private void CollectReachable()
    {
        _reachable.Clear();
        // The reachability test walks the canvases itself; a copy keeps this walk steady (and runs only on a key press).
        foreach (var canvas in _system.Canvases.ToArray()) Collect(canvas.SceneObject);
        _reachable.Sort((a, b) => ReadingKey(a).CompareTo(ReadingKey(b)));
    }

    private void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiSelectable>() is { } widget && IsReachable(widget)) _reachable.Add(widget);
        foreach (var child in o.Transform.Children) Collect(child.SceneObject);
    }

    private UiSelectable Step(UiSelectable from, int by)
    {
        var index = _reachable.IndexOf(from);
        if (index < 0) return _reachable.MaxBy(Area) ?? from;
        return _reachable[(index + by + _reachable.Count) % _reachable.Count];
    }

    private UiSelectable? Nearest(UiSelectable from, Vector2 direction)
    {
        var centre = Centre(from);
        UiSelectable? best = null;
        var bestCost = float.MaxValue;
        foreach (var candidate in _reachable)
        {
            var offset = Centre(candidate) - centre;
            var along = Vector2.Dot(offset, direction);
            if (candidate == from || along < 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var cost = along + 2f * across;
            if (cost >= bestCost) continue;
            best = candidate;
            bestCost = cost;
        }
        return best;
    }

    private static void Nudge(UiSlider slider, int by)
    {
        var step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 10f;
        slider.Value = Math.Clamp(slider.Value + by * step, slider.MinValue, slider.MaxValue);
    }

    private static Vector2 Direction(KeyboardInput keys) =>
        keys.WentDown(Keys.Up) ? -Vector2.UnitY : keys.WentDown(Keys.Down) ? Vector2.UnitY : keys.WentDown(Keys.Left) ? -Vector2.UnitX : Vector2.UnitX;

    private static Vector2 Centre(UiSelectable widget) => widget.GetComponent<UiRect>()!.CanvasBounds.Center;

    private static float Area(UiSelectable widget)
    {
        var b = widget.GetComponent<UiRect>()!.CanvasBounds;
        return b.Width * b.Height;
    }

    private static (float Row, float X) ReadingKey(UiSelectable widget)
    {
        var c = Centre(widget);
        return (MathF.Floor(c.Y / RowPixels), c.X);
    }

    private static void Frame(IDrawSurface surface, float left, float top, float right, float bottom, float thickness, Color color)
    {
        surface.Line(new Vector2(left, top), new Vector2(right, top), thickness, color);
        surface.Line(new Vector2(right, top), new Vector2(right, bottom), thickness, color);
        surface.Line(new Vector2(right, bottom), new Vector2(left, bottom), thickness, color);
        surface.Line(new Vector2(left, bottom), new Vector2(left, top), thickness, color);
    }
}
