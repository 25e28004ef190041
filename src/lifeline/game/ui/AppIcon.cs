using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.UI;

/// <summary>
/// The game's icon, painted from the step's own palette and black hole: the first group's sky in a rounded square,
/// a black hole with its wooden post, a green rope hooked over a slate block into the glowing end zone. Drawn into the
/// square from (0, 0) to (<c>size</c>, <c>size</c>) of whatever surface it is given, so the window and the packaged
/// icon files come from the same strokes.
/// </summary>
public static class AppIcon
{
    private const float Corner = 0.2f;
    private static readonly Color HookOutline = Color.FromHex("#2E3A59");
    private static readonly Color PostLight = Color.FromHex("#A8774E");

    private static readonly Vector2 HoleCentre = new(0.27f, 0.27f);
    private static readonly Vector2 Knot = new(0.27f, 0.44f);
    private static readonly Vector2 BlockCorner = new(0.66f, 0.5f);
    private static readonly Vector2 ZoneCentre = new(0.76f, 0.79f);

    public static void Paint(IDrawSurface surface, float size)
    {
        PaintSky(surface, size);
        PaintBlackHole(surface, size);
        PaintEndZone(surface, size);
        surface.FillRoundedRect(Box(0.22f, 0.43f, 0.1f, 0.2f, size), 0.02f * size, StepPalette.WoodDark);
        surface.FillRect(Box(0.24f, 0.45f, 0.03f, 0.17f, size), PostLight);
        PaintBlock(surface, size);
        PaintRope(surface, size);
    }

    private static void PaintSky(IDrawSurface surface, float size)
    {
        var (top, bottom) = StepPalette.Sky(1);
        // A rounded square in three bands: solid caps carry the rounded corners, the gradient fills the straight middle.
        surface.FillRoundedRect(Box(0f, 0f, 1f, 1f, size), Corner * size, top);
        surface.FillRoundedRect(Box(0f, Corner, 1f, 1f - Corner, size), Corner * size, bottom);
        surface.FillRectGradient(Box(0f, Corner, 1f, 1f - 2f * Corner, size), top, bottom);
    }

    private static void PaintBlackHole(IDrawSurface surface, float size)
    {
        // The hole draws in its own units, y up: one unit here is the icon's side.
        var local = Matrix3x2.CreateScale(size, -size) * Matrix3x2.CreateTranslation(HoleCentre * size);
        var hole = new BlackHoleDrawable { Radius = 0.13f, SpinDegrees = 35f };
        hole.Draw(surface, new RenderContext(local, local, Color.White, size));
    }

    private static void PaintEndZone(IDrawSurface surface, float size)
    {
        var centre = ZoneCentre * size;
        surface.FillCircle(centre, 0.17f * size, StepPalette.ZoneGlow.WithAlpha(0.25f));
        surface.FillCircle(centre, 0.125f * size, StepPalette.ZoneGlow);
        surface.FillCircle(centre, 0.09f * size, Color.White.WithAlpha(0.85f));
        surface.FillRoundedRect(Box(0.58f, 0.88f, 0.36f, 0.06f, size), 0.025f * size, StepPalette.Obstacle);
    }

    private static void PaintBlock(IDrawSurface surface, float size)
    {
        surface.FillRoundedRect(Box(0.41f, 0.53f, 0.27f, 0.17f, size), 0.04f * size, StepPalette.Shadow);
        surface.FillRoundedRect(Box(0.38f, 0.5f, 0.28f, 0.17f, size), 0.04f * size, StepPalette.Obstacle);
        surface.FillRoundedRect(Box(0.38f, 0.5f, 0.28f, 0.045f, size), 0.02f * size, StepPalette.ObstacleTop);
    }

    private static void PaintRope(IDrawSurface surface, float size)
    {
        ReadOnlySpan<Vector2> path = [Knot, BlockCorner, ZoneCentre];
        Stroke(surface, path, 0.07f * size, StepPalette.RopeDark, size);
        Stroke(surface, path, 0.045f * size, StepPalette.RopeGreen, size);
        surface.FillCircle(Knot * size, 0.045f * size, StepPalette.RopeYellow);
        surface.FillCircle(ZoneCentre * size, 0.065f * size, HookOutline);
        surface.FillCircle(ZoneCentre * size, 0.045f * size, StepPalette.RopeYellow);
    }

    /// <summary>A thick polyline with round joins, as the rope itself is drawn.</summary>
    private static void Stroke(IDrawSurface surface, ReadOnlySpan<Vector2> path, float thickness, Color color, float size)
    {
        for (var i = 1; i < path.Length; i++) surface.Line(path[i - 1] * size, path[i] * size, thickness, color);
        foreach (var point in path) surface.FillCircle(point * size, thickness / 2f, color);
    }

    private static RectF Box(float x, float y, float width, float height, float size) =>
        new(x * size, y * size, width * size, height * size);
}
