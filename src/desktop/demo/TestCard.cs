/*
 * Paints a fixed layout of panels onto a draw surface, with elapsed time moving the lines, the
 * texture and the glow. Draw is the entry point: it creates the texture on first use, then paints
 * the background, title, four panels and pointer in that order, so later items cover earlier ones.
 * Between frames it keeps just the texture handle and the Paused flag, which changes the subtitle.
 * Panel positions are fixed numbers, while the background and the title's centring follow the
 * canvas size.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Demo;

/// <summary>
/// One screen that uses every surface call: gradient, rounded panels, circles, polygons in both
/// windings, lines, a repeating textured quad, clipping, additive glow and text in all weights.
/// </summary>
internal sealed class TestCard
{
    /// <summary>Background colours at the very top and bottom of the canvas; the window test checks them.</summary>
    public static readonly Color SkyTop = new(110, 180, 235);
    public static readonly Color SkyBottom = new(175, 230, 215);

    private static readonly Color Ink = new(30, 36, 52);
    private static readonly Color Cream = new(255, 250, 238);
    private static readonly Color Shadow = new(20, 30, 50, 70);
    private static readonly Color Slate = new(58, 68, 92);
    private static readonly Color Orange = new(255, 140, 40);
    private static readonly Color OrangeEdge = new(205, 95, 20);

    /// <summary>
    /// None until the first Draw, because creating it takes a surface; later frames reuse the
    /// handle instead of uploading the pixels again.
    /// </summary>
    private TextureId _stripes;

    public bool Paused { get; set; }

    public void Draw(IDrawSurface s, float seconds, HostInput input)
    {
        if (_stripes.IsNone)
            _stripes = s.CreateTexture(StripeTexture.Size, StripeTexture.Size, StripeTexture.Pixels(), repeat: true);

        s.Clear(Color.Black);
        s.FillRectGradient(new RectF(0, 0, s.CanvasSize.X, s.CanvasSize.Y), SkyTop, SkyBottom);
        DrawTitle(s);
        DrawShapesPanel(s, new RectF(60, 300, 960, 420));
        DrawLinesPanel(s, new RectF(60, 760, 960, 360), seconds);
        DrawTexturePanel(s, new RectF(60, 1160, 960, 320), seconds);
        DrawGlowPanel(s, new RectF(60, 1520, 960, 340), seconds);
        DrawPointer(s, input);
    }

    private void DrawTitle(IDrawSurface s)
    {
        const string title = "Lifeline";
        var size = s.MeasureText(title, 140, FontWeight.Bold);
        var at = new Vector2((s.CanvasSize.X - size.X) / 2f, 50);
        // y grows downward, so the shadow sits 6 below the title, and it is drawn first to stay
        // behind it.
        s.Text(title, at + new Vector2(0, 6), 140, Shadow, FontWeight.Bold);
        s.Text(title, at, 140, Color.White, FontWeight.Bold);
        // The underline spans the measured width: it only lines up if measuring agrees with drawing.
        s.FillRoundedRect(new RectF(at.X, at.Y + size.Y + 6, size.X, 8), 4, Orange);
        var subtitle = Paused ? "Paused (window lost focus)" : "Ça déjà vu — Über façade, naïve ½ © ±";
        s.Text(subtitle, new Vector2(60, 236), 36, Ink, FontWeight.Regular);
    }

    private static void Panel(IDrawSurface s, RectF rect, string label)
    {
        // Same size as the panel but 10 lower and drawn before it, which leaves a strip of shadow
        // showing under the bottom edge.
        s.FillRoundedRect(new RectF(rect.X, rect.Y + 10, rect.Width, rect.Height), 36, Shadow);
        s.FillRoundedRect(rect, 36, Cream);
        s.Text(label, new Vector2(rect.X + 32, rect.Y + 20), 32, Slate, FontWeight.SemiBold);
    }

    private static void DrawShapesPanel(IDrawSurface s, RectF rect)
    {
        Panel(s, rect, "Circles, polygons both ways round, triangles");
        var x = rect.X + 60;
        foreach (var radius in new[] { 3f, 6f, 12f, 24f, 48f, 80f })
        {
            s.FillCircle(new Vector2(x + radius, rect.Y + 170), radius, Slate);
            // x is the left edge of the next circle, not its centre: radius 3 is centred at 63
            // from the panel's left, x moves from 60 to 96, and radius 6 is centred at 102.
            x += radius * 2 + 30;
        }

        var y = rect.Y + 320;
        s.FillConvexPolygon(Hexagon(new Vector2(rect.X + 120, y), 70, clockwise: true), new Color(60, 170, 110));
        s.FillConvexPolygon(Hexagon(new Vector2(rect.X + 300, y), 70, clockwise: false), new Color(60, 130, 200));
        // The two triangles list their corners in opposite directions, clockwise on screen here
        // and counter-clockwise in the next, so a surface that drops one winding would lose one of
        // them.
        s.FillTriangle(new(rect.X + 420, y + 60), new(rect.X + 500, y - 70), new(rect.X + 580, y + 60), new Color(220, 70, 80));
        s.FillTriangle(new(rect.X + 620, y + 60), new(rect.X + 780, y + 60), new(rect.X + 700, y - 70), new Color(150, 80, 200));
        s.FillRoundedRect(new RectF(rect.X + 810, y - 70, 110, 130), 24, Color.FromHex("#2A3040"));
        s.Text("CW", new Vector2(rect.X + 98, y - 16), 28, Color.White, FontWeight.Bold);
        s.Text("CCW", new Vector2(rect.X + 268, y - 16), 28, Color.White, FontWeight.Bold);
    }

    private static void DrawLinesPanel(IDrawSurface s, RectF rect, float seconds)
    {
        Panel(s, rect, "Lines from hairline to thick");
        var hub = new Vector2(rect.X + 200, rect.Y + 220);
        for (var i = 0; i < 12; i++)
        {
            // Negative angles point up, so at time zero the twelve lines fan from right (i = 0)
            // over the top to left (i = 11, minus half a turn); time then turns the whole fan.
            // Widths run from 0.5 to 11.5.
            var angle = -MathF.PI * i / 11f + seconds * 0.2f;
            var end = hub + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f;
            s.Line(hub, end, 0.5f + i, Ink);
        }

        // A rope as the game will draw it: thick segments with a disc at every joint.
        var previous = Vector2.Zero;
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f;
            var point = new Vector2(rect.X + 400 + t * 500, rect.Y + 220 + MathF.Sin(t * 9f + seconds) * 70);
            // The first point has no predecessor, so it gets a disc alone. The disc's radius of 11
            // is half the line width, which rounds each joint without bulging past the line.
            if (i > 0) s.Line(previous, point, 22, Color.Yellow);
            s.FillCircle(point, 11, Color.Yellow);
            previous = point;
        }
    }

    private void DrawTexturePanel(IDrawSurface s, RectF rect, float seconds)
    {
        Panel(s, rect, "Repeating texture, rotated quad, clipping");
        var centre = new Vector2(rect.X + 260, rect.Y + 190);
        var corners = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Without the 0.35 tilt the corners fall at -135°, -45°, 45° and 135°: top left, top
            // right, bottom right, bottom left. The texture coordinates below must keep this order
            // or the stripes would twist.
            var angle = 0.35f + MathF.PI / 2f * i - MathF.PI * 3f / 4f;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 130f;
        }
        var scroll = seconds * 0.5f;
        // A span of 3 puts three tiles along each side. The scroll grows without limit, so this
        // depends on the texture having been created with repeat on.
        Vector2[] uvs = [new(scroll, 0), new(scroll + 3, 0), new(scroll + 3, 3), new(scroll, 3)];
        s.TexturedQuad(_stripes, corners, uvs, Color.White);

        var clip = new RectF(rect.X + 520, rect.Y + 80, 400, 210);
        s.FillRect(clip, new Color(225, 235, 245));
        s.PushClip(clip);
        s.FillCircle(new Vector2(clip.X + 40, clip.Y + 40), 110, new Color(90, 200, 230));
        // Reaches beyond the outer clip at the top and right, so it shows whether nested clips
        // intersect: if they do, the circle is visible only from 200 to 400 across and down to
        // 150.
        s.PushClip(new RectF(clip.X + 200, clip.Y - 100, 400, 250));
        s.FillCircle(new Vector2(clip.Right - 60, clip.Bottom - 20), 120, new Color(255, 120, 120));
        s.PopClip();
        // With the inner clip popped the outer one applies again; the bar runs past its right and
        // bottom edges on purpose of showing the cut, and the last pop then balances the first
        // push.
        s.FillRect(new RectF(clip.X + 150, clip.Bottom - 30, 500, 60), Slate);
        s.PopClip();
    }

    private static void DrawGlowPanel(IDrawSurface s, RectF rect, float seconds)
    {
        s.FillRoundedRect(rect, 36, new Color(24, 28, 44));
        s.Text("Additive glow", new Vector2(rect.X + 32, rect.Y + 20), 32, new Color(200, 210, 230), FontWeight.SemiBold);

        var from = new Vector2(rect.X + 40, rect.Y + 130);
        var to = new Vector2(rect.Right - 40, rect.Y + 130);
        s.SetBlend(BlendMode.Additive);
        // Five lines of width 36, 28, 20, 12 and 4 add up where they overlap, so the glow is
        // brightest along the middle and fades outward.
        for (var width = 36f; width >= 4f; width -= 8f)
            s.Line(from, to, width, new Color(255, 80, 40, 60));
        // Maps the sine from -1..1 to 0..1, so the alpha below swings between 30 and 60. The radii
        // are 90, 74, 58, 42 and 26; 10 fails the test.
        var pulse = 0.5f + 0.5f * MathF.Sin(seconds * 3f);
        for (var r = 90f; r > 10f; r -= 16f)
            s.FillCircle(new Vector2(rect.X + 180, rect.Y + 250), r, new Color(80, 200, 255, (byte)(30 + 30 * pulse)));
        // Normal blending must return before the white core, the button and the pointer drawn
        // after this panel, or they would be added to the background too.
        s.SetBlend(BlendMode.Alpha);
        s.Line(from, to, 3, Color.White);

        var button = new RectF(rect.X + 380, rect.Y + 200, 300, 100);
        s.FillRoundedRect(new RectF(button.X, button.Y + 10, button.Width, button.Height), 28, OrangeEdge);
        s.FillRoundedRect(button, 28, Orange);
        var label = s.MeasureText("PLAY", 48, FontWeight.SemiBold);
        s.Text("PLAY", button.Center - label / 2f, 48, Color.White, FontWeight.SemiBold);

        var textY = rect.Y + 190f;
        foreach (var (size, weight) in new[] { (24f, FontWeight.Regular), (40f, FontWeight.SemiBold), (64f, FontWeight.Bold) })
        {
            s.Text($"{size:0}", new Vector2(rect.X + 720, textY), size, Color.White, weight);
            // Each line moves down by its own size plus 8, giving offsets of 190, 222 and 270 from
            // the panel's top.
            textY += size + 8;
        }
    }

    private static void DrawPointer(IDrawSurface s, HostInput input)
    {
        var color = input.PointerHeld ? Orange : Ink.WithAlpha(0.6f);
        s.FillCircle(input.PointerCanvas, 18, color);
        s.FillCircle(input.PointerCanvas, 8, Color.White);
    }

    private static Vector2[] Hexagon(Vector2 centre, float radius, bool clockwise)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // With y downward, growing angles run clockwise on screen: point 1 lies at 60°, lower
            // right, when clockwise and at -60°, upper right, otherwise.
            var angle = MathF.Tau * i / 6f * (clockwise ? 1f : -1f);
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
