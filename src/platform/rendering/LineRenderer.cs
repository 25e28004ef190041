using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// A polyline in the world: its width is in world units, so it zooms with the camera. Colour runs from
/// <see cref="StartColor"/> to <see cref="EndColor"/> along the line's length (one colour per segment), times
/// the renderer's tint. Joints are rounded with circles; <see cref="Loop"/> joins the last point to the first.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[4];
    private int _count;

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking keeps the first ones.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (var i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Fills each joint with a circle so thick lines bend without notches.</summary>
    public bool RoundJoins { get; set; } = true;

    /// <summary>Rounds the two free ends too.</summary>
    public bool RoundCaps { get; set; }

    public bool Loop { get; set; }

    /// <summary>True: points are world positions. False: they are in the object's local frame and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Sets one colour for the whole line.</summary>
    public void SetColor(Color color)
    {
        StartColor = color;
        EndColor = color;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {_count} points");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {_count} points");
        return _positions[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    protected internal override void Draw(IDrawSurface surface, in RenderContext context)
    {
        if (_count < 2) return;
        var m = UseWorldSpace ? context.WorldToCanvas : context.LocalToCanvas;
        var thickness = Width * context.PixelsPerUnit;
        var segments = Loop ? _count : _count - 1;
        var total = 0f;
        for (var i = 0; i < segments; i++) total += Vector2.Distance(At(i, m), At((i + 1) % _count, m));
        if (total <= 0f) total = 1f;

        var travelled = 0f;
        for (var i = 0; i < segments; i++)
        {
            var a = At(i, m);
            var b = At((i + 1) % _count, m);
            var length = Vector2.Distance(a, b);
            var color = ColorAt((travelled + length * 0.5f) / total, context.Tint);
            surface.Line(a, b, thickness, color);
            travelled += length;
            var isEnd = !Loop && i == segments - 1;
            if (isEnd ? RoundCaps : RoundJoins) surface.FillCircle(b, thickness * 0.5f, ColorAt(travelled / total, context.Tint));
        }
        if (!Loop && RoundCaps) surface.FillCircle(At(0, m), thickness * 0.5f, ColorAt(0f, context.Tint));
    }

    private Vector2 At(int index, in Matrix3x2 m)
    {
        var p = _positions[index];
        return Vector2.Transform(new Vector2(p.X, p.Y), m);
    }

    private Color ColorAt(float fraction, Color tint) => Color.Lerp(StartColor, EndColor, fraction).Multiply(tint);
}
