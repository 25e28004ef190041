using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Beams;

/// <summary>
/// Draws a glowing beam along its object's local x axis from the origin to <see cref="Length"/>: a soft wide
/// halo, a coloured body and a white-hot core. They are blended over what lies below rather than added to it, so
/// the beam keeps its colour on a pale sky. The width follows the object's y scale and shimmers a little with
/// time; the brightness does not change, so the shimmer never reads as a blink.
/// </summary>
public sealed class LaserBeamGlow : Renderer
{
    public LaserBeamGlow() => SortingLayerName = SortingLayers.Hazards;

    /// <summary>Length of the beam in world units along the object's local x axis.</summary>
    public float Length { get; set; }

    /// <summary>Width of the beam's body in world units (before the object's y scale).</summary>
    public float Width { get; set; } = 0.12f;

    public Color HaloColor { get; set; } = new(255, 80, 30, 55);
    public Color BodyColor { get; set; } = new(236, 52, 28, 240);
    public Color CoreColor { get; set; } = new(255, 250, 235, 255);

    protected internal override void Draw(IDrawSurface surface, in RenderContext context)
    {
        if (Length <= 0f) return;
        var m = context.LocalToCanvas;
        var from = Vector2.Transform(Vector2.Zero, m);
        var worldScale = Transform.LossyScale;
        var to = Vector2.Transform(new Vector2(Length / MathF.Max(MathF.Abs(worldScale.X), 1e-6f), 0f), m);
        var pixelsAcross = new Vector2(m.M21, m.M22).Length();
        var t = (float)Time.Time;
        var shimmer = 1f + 0.07f * MathF.Sin(t * 31f) + 0.04f * MathF.Sin(t * 53f);
        var body = Width * pixelsAcross * shimmer;
        surface.Line(from, to, body * 3.2f, HaloColor.Multiply(context.Tint));
        surface.Line(from, to, body * 1.8f, HaloColor.Multiply(context.Tint));
        surface.Line(from, to, body, BodyColor.Multiply(context.Tint));
        surface.Line(from, to, body * 0.38f, CoreColor.Multiply(context.Tint));
        surface.FillCircle(to, body * 0.9f, BodyColor.Multiply(context.Tint));
        surface.FillCircle(to, body * 0.45f, CoreColor.Multiply(context.Tint));
    }
}
