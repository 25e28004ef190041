using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Paints a black hole of <see cref="Radius"/> world units at its object's origin: a soft purple halo, a rim of
/// light added to what lies behind, a dark disc deepening to black, and three purple arms spiralling into the core, turned by
/// <see cref="SpinDegrees"/>. Allocates nothing per frame.
/// </summary>
public sealed class BlackHoleDrawable : IMeshDrawable
{
    private const int GlowRings = 7;
    private const int DiscRings = 6;
    private const int Arms = 3;
    private const int ArmSegments = 14;
    private const float ArmTurns = 0.9f;

    private static readonly Color Glow = new(120, 50, 200, 30);
    private static readonly Color Rim = new(170, 90, 255, 120);
    private static readonly Color DiscEdge = Color.FromHex("#2B0B45");
    private static readonly Color DiscCore = Color.FromHex("#050008");
    private static readonly Color Arm = Color.FromHex("#9B4DE0");

    public float Radius { get; set; } = 0.6f;

    /// <summary>How far the arms have turned, degrees counter-clockwise.</summary>
    public float SpinDegrees { get; set; }

    public void Draw(IDrawSurface surface, in RenderContext context)
    {
        var m = context.LocalToCanvas;
        var scale = new Vector2(m.M11, m.M12).Length();
        var radiusPixels = Radius * scale;
        if (radiusPixels < 0.5f) return;
        var centre = context.LocalToCanvasPoint(Vector2.Zero);
        var tint = context.Tint;

        // The halo covers rather than adds: added to a bright sky, purple would wash out to white.
        for (var i = 0; i < GlowRings; i++)
            surface.FillCircle(centre, radiusPixels * (1.6f - 0.09f * i), Glow.Multiply(tint));
        surface.SetBlend(BlendMode.Additive);
        surface.FillCircle(centre, radiusPixels * 1.07f, Rim.Multiply(tint));
        surface.SetBlend(BlendMode.Alpha);

        for (var i = 0; i < DiscRings; i++)
        {
            var t = (float)i / (DiscRings - 1);
            surface.FillCircle(centre, radiusPixels * (1f - 0.55f * t), Color.Lerp(DiscEdge, DiscCore, t).Multiply(tint));
        }
        for (var arm = 0; arm < Arms; arm++) DrawArm(surface, m, arm * 360f / Arms, tint);
        surface.FillCircle(centre, radiusPixels * 0.2f, DiscCore.Multiply(tint));
    }

    private void DrawArm(IDrawSurface surface, in Matrix3x2 m, float offsetDegrees, Color tint)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        var previous = ArmPoint(0f, offsetDegrees, out var previousNormal, out var previousWidth);
        for (var s = 1; s <= ArmSegments; s++)
        {
            var t = (float)s / ArmSegments;
            var point = ArmPoint(t, offsetDegrees, out var normal, out var width);
            quad[0] = Vector2.Transform(previous + previousNormal * previousWidth, m);
            quad[1] = Vector2.Transform(point + normal * width, m);
            quad[2] = Vector2.Transform(point - normal * width, m);
            quad[3] = Vector2.Transform(previous - previousNormal * previousWidth, m);
            // Arms fade in from the rim and brighten toward the core, where the motes are swallowed.
            var alpha = MathF.Min(1f, t * 3f) * (0.45f + 0.45f * t);
            surface.FillConvexPolygon(quad, Arm.WithAlpha(alpha).Multiply(tint));
            previous = point;
            previousNormal = normal;
            previousWidth = width;
        }
    }

    private Vector2 ArmPoint(float t, float offsetDegrees, out Vector2 normal, out float halfWidth)
    {
        var angle = (SpinDegrees + offsetDegrees) * (MathF.PI / 180f) + t * ArmTurns * MathF.Tau;
        var distance = Radius * (0.98f - 0.78f * t);
        var (sin, cos) = MathF.SinCos(angle);
        normal = new Vector2(cos, sin);
        halfWidth = Radius * 0.07f * (1f - 0.6f * t);
        return normal * distance;
    }
}
