using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// The shapes that tell the states of the rope and the beams apart without their colours: a hollow ring while the
/// rope is dragged, a filled diamond once it is hooked, a chevron pointing downstream while people ride; a zigzag
/// along a lit beam, ticks across a beam that warns, and a cross on the emitter of a beam that is off. Sizes are
/// canvas pixels.
/// </summary>
public static class StateMarks
{
    public static readonly Color Ink = Color.FromHex("#1E1830");
    public static readonly Color Light = Color.White;

    public static void Ring(IDrawSurface surface, Vector2 at, float size)
    {
        surface.FillCircle(at, size, Ink);
        surface.FillCircle(at, size * 0.55f, Light);
    }

    public static void Diamond(IDrawSurface surface, Vector2 at, float size)
    {
        ReadOnlySpan<Vector2> outer = [at + new Vector2(0f, -size * 1.25f), at + new Vector2(size * 1.25f, 0f), at + new Vector2(0f, size * 1.25f), at + new Vector2(-size * 1.25f, 0f)];
        ReadOnlySpan<Vector2> inner = [at + new Vector2(0f, -size * 0.75f), at + new Vector2(size * 0.75f, 0f), at + new Vector2(0f, size * 0.75f), at + new Vector2(-size * 0.75f, 0f)];
        surface.FillConvexPolygon(outer, Ink);
        surface.FillConvexPolygon(inner, Light);
    }

    /// <summary>A chevron at <paramref name="at"/> pointing along <paramref name="direction"/> (a unit vector on the canvas).</summary>
    public static void Chevron(IDrawSurface surface, Vector2 at, Vector2 direction, float size)
    {
        var back = -direction * size;
        var side = new Vector2(-direction.Y, direction.X) * size;
        var tip = at + direction * size * 0.6f;
        surface.Line(tip, tip + back + side, size * 0.45f, Ink);
        surface.Line(tip, tip + back - side, size * 0.45f, Ink);
    }

    public static void Zigzag(IDrawSurface surface, Vector2 from, Vector2 to, float size)
    {
        var length = Vector2.Distance(from, to);
        if (length < size) return;
        var along = (to - from) / length;
        var side = new Vector2(-along.Y, along.X) * size;
        var teeth = (int)(length / (size * 2f));
        var last = from;
        for (var i = 1; i <= teeth; i++)
        {
            var next = from + along * (i * size * 2f) + (i % 2 == 0 ? side : -side);
            surface.Line(last, next, size * 0.35f, Ink);
            last = next;
        }
    }

    public static void Ticks(IDrawSurface surface, Vector2 from, Vector2 to, float size)
    {
        var length = Vector2.Distance(from, to);
        if (length < size) return;
        var along = (to - from) / length;
        var side = new Vector2(-along.Y, along.X) * size;
        for (var d = size * 2f; d < length; d += size * 4f)
        {
            var at = from + along * d;
            surface.Line(at - side, at + side, size * 0.35f, Ink);
        }
    }

    public static void Cross(IDrawSurface surface, Vector2 at, float size)
    {
        surface.Line(at - new Vector2(size, size), at + new Vector2(size, size), size * 0.4f, Ink);
        surface.Line(at - new Vector2(size, -size), at + new Vector2(size, -size), size * 0.4f, Ink);
    }
}
