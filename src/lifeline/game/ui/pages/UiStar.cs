/*
 * Draws a regular star in the component's Color by computing ten rim points and filling a central
 * pentagon plus five triangles.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>A five-pointed star filling its rectangle, point up.</summary>
public sealed class UiStar : UiGraphic
{
    protected override void Draw(UiPainter painter)
    {
        var r = painter.Rect;
        // The lower points reach only about 0.81 of the radius below the centre, so a small
        // downward shift balances the star.
        var centre = r.Center + new Vector2(0f, r.Height * 0.04f);
        var outer = MathF.Min(r.Width, r.Height) / 2f;
        var inner = outer * 0.45f;
        var colour = painter.Fade(Color);
        Span<Vector2> ring = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees; even indices are
            // tips, odd ones notches.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            ring[i] = painter.ToCanvas(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        Span<Vector2> core = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++) core[i] = ring[i * 2 + 1];
        painter.Surface.FillConvexPolygon(core, colour);
        // Joins each tip to the notches beside it; for i = 0, (0 + 9) % 10 wraps to notch 9.
        for (var i = 0; i < 5; i++) painter.Surface.FillTriangle(ring[i * 2], ring[(i * 2 + 9) % 10], ring[i * 2 + 1], colour);
    }
}
