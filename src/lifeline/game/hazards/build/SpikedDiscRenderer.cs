using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards.Build;

/// <summary>
/// Draws a toothed or spiked disc in its object's local space, so it turns with the object: a dark rim, the
/// teeth, the body, an inner ring and a hub. Sizes are world units.
/// </summary>
public sealed class SpikedDiscRenderer : Renderer
{
    public SpikedDiscRenderer() => SortingLayerName = SortingLayers.Hazards;

    public float Radius { get; set; } = 0.3f;
    public int Teeth { get; set; } = 10;
    public float ToothLength { get; set; } = 0.12f;

    /// <summary>Half the angle a tooth's base spans, as a share of the gap between teeth (0..0.5).</summary>
    public float ToothWidth { get; set; } = 0.4f;

    /// <summary>How far a tooth's tip leans forward, as a share of the gap between teeth (saw blades lean, spikes do not).</summary>
    public float ToothLean { get; set; } = 0.3f;

    public Color BodyColor { get; set; } = Color.FromHex("#8E3BD9");
    public Color ToothColor { get; set; } = Color.FromHex("#E0415E");
    public Color RimColor { get; set; } = Color.FromHex("#2A1238");
    public Color HubColor { get; set; } = Color.FromHex("#F2E6FF");

    /// <summary>A disc of this colour behind the teeth, as far out as their tips plus <see cref="HaloMargin"/>; clear draws none.</summary>
    public Color HaloColor { get; set; }

    public float HaloMargin { get; set; } = 0.06f;

    protected override void Draw(IDrawSurface surface, in RenderContext context)
    {
        var m = context.LocalToCanvas;
        var tint = context.Tint;
        var gap = MathF.Tau / Math.Max(1, Teeth);
        var centre = Vector2.Transform(Vector2.Zero, m);
        var pixels = new Vector2(m.M11, m.M12).Length();
        if (HaloColor.A > 0) surface.FillCircle(centre, (Radius + ToothLength + HaloMargin) * pixels, HaloColor.Multiply(tint));
        for (var i = 0; i < Teeth; i++)
        {
            var a = i * gap;
            var left = Vector2.Transform(Polar(a - gap * ToothWidth, Radius * 0.92f), m);
            var right = Vector2.Transform(Polar(a + gap * ToothWidth, Radius * 0.92f), m);
            var tip = Vector2.Transform(Polar(a + gap * ToothLean, Radius + ToothLength), m);
            var rimTip = Vector2.Transform(Polar(a + gap * ToothLean, Radius + ToothLength + 0.035f), m);
            surface.FillTriangle(left, right, rimTip, RimColor.Multiply(tint));
            surface.FillTriangle(left, right, tip, ToothColor.Multiply(tint));
        }
        surface.FillCircle(centre, (Radius + 0.03f) * pixels, RimColor.Multiply(tint));
        surface.FillCircle(centre, Radius * pixels, BodyColor.Multiply(tint));
        surface.FillCircle(centre, Radius * 0.62f * pixels, Color.Lerp(BodyColor, RimColor, 0.45f).Multiply(tint));
        surface.FillCircle(centre, Radius * 0.22f * pixels, HubColor.Multiply(tint));
        // A notch off the centre shows the turning even on a round body.
        var notch = Vector2.Transform(Polar(0f, Radius * 0.42f), m);
        surface.FillCircle(notch, Radius * 0.09f * pixels, HubColor.Multiply(tint));
    }

    private static Vector2 Polar(float radians, float radius) => new(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius);
}
