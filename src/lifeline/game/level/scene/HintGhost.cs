using System.Numerics;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// Draws as much of a step's stored solution as the hint bought: a dotted line that runs from the hook along the
/// drag route at the solution's pace and starts over, the point to let go, and on timed steps a ring that closes
/// on the black hole when a hold should begin and a steady disc while it should last. Times are game seconds
/// since the step was loaded, as the solutions measure them.
/// </summary>
public sealed class HintGhost : Renderer
{
    /// <summary>How long the closing ring runs before a hold begins.</summary>
    public const double CueLeadSeconds = 0.8;

    private const float DotSpacing = 0.34f;
    private const float DotRadius = 0.085f;
    private const double RestSeconds = 0.9;
    private static readonly Color Ghost = Color.FromHex("#FFFFFF").WithAlpha(0.9f);
    private static readonly Color Ink = Color.FromHex("#2E3A59");
    private static readonly Color Cue = Color.FromHex("#FFD447");

    private double _loadTime;

    public HintGhost() => SortingLayerName = SortingLayers.Foreground;

    public GhostRoute Route { get; set; } = null!;

    /// <summary>Where the hold cue is drawn: the black hole the people come out of.</summary>
    public Vector2 HoldCueAt { get; set; }

    /// <summary>The step whose hint this is; what is bought for it is kept in the <see cref="HintLedger"/>.</summary>
    public int Scene { get; set; }

    public HintLevel Level => HintLedger.Shown(Scene);

    public double SecondsSinceLoad => Time.Time - _loadTime;

    /// <summary>The part of the route on show: nothing, the first leg, or all of it.</summary>
    public IReadOnlyList<Vector2> ShownRoute => Level switch
    {
        HintLevel.None => [],
        HintLevel.FirstLeg => Route.FirstLeg,
        _ => Route.Points,
    };

    public bool ShowsRelease => Level >= HintLevel.WholeRoute;

    public IReadOnlyList<GhostHold> ShownHolds => Level >= HintLevel.Timing ? Route.Holds : [];

    /// <summary>True while a shown hold says the player should be holding.</summary>
    public bool HoldDue => ShownHolds.Any(h => SecondsSinceLoad >= h.StartSeconds && SecondsSinceLoad < h.EndSeconds);

    protected override void OnCreated() => _loadTime = Time.Time;

    protected override void Draw(IDrawSurface surface, in RenderContext context)
    {
        var route = ShownRoute;
        if (route.Count < 2) return;
        var pixels = context.PixelsPerUnit;
        DrawDots(surface, context, route, pixels);
        if (ShowsRelease) DrawRelease(surface, context.WorldToCanvasPoint(Route.Release), pixels);
        foreach (var hold in ShownHolds) DrawHoldCue(surface, context.WorldToCanvasPoint(HoldCueAt), pixels, hold);
    }

    private void DrawDots(IDrawSurface surface, in RenderContext context, IReadOnlyList<Vector2> route, float pixels)
    {
        var length = GhostPath.Length(route);
        // The dots run at the drag's own pace, scaled to the part on show, then rest before running again.
        var runSeconds = Math.Max(Route.DragSeconds * length / Math.Max(GhostPath.Length(Route.Points), 1e-4f), 0.2);
        var phase = SecondsSinceLoad % (runSeconds + RestSeconds);
        var reached = (float)Math.Min(phase / runSeconds, 1.0) * length;
        for (var along = 0f; along <= reached; along += DotSpacing)
        {
            var at = context.WorldToCanvasPoint(GhostPath.At(route, along));
            surface.FillCircle(at, (DotRadius + 0.03f) * pixels, Ink.WithAlpha(0.55f));
            surface.FillCircle(at, DotRadius * pixels, Ghost);
        }
        var head = context.WorldToCanvasPoint(GhostPath.At(route, reached));
        surface.FillCircle(head, 0.24f * pixels, Ink.WithAlpha(0.5f));
        surface.FillCircle(head, 0.2f * pixels, Ghost.WithAlpha(0.6f));
    }

    private static void DrawRelease(IDrawSurface surface, Vector2 at, float pixels)
    {
        Ring(surface, at, 0.38f * pixels, 0.07f * pixels, Ghost);
        var arm = 0.16f * pixels;
        surface.Line(at - new Vector2(arm, arm), at + new Vector2(arm, arm), 0.07f * pixels, Ghost);
        surface.Line(at - new Vector2(arm, -arm), at + new Vector2(arm, -arm), 0.07f * pixels, Ghost);
        Label(surface, "LET GO", at + new Vector2(0f, -0.62f * pixels), 0.3f * pixels);
    }

    private void DrawHoldCue(IDrawSurface surface, Vector2 at, float pixels, GhostHold hold)
    {
        var since = SecondsSinceLoad;
        var marker = 0.42f * pixels;
        if (since >= hold.StartSeconds - CueLeadSeconds && since < hold.StartSeconds)
        {
            var closing = (float)((hold.StartSeconds - since) / CueLeadSeconds);
            Ring(surface, at, marker * (1f + 1.8f * closing), 0.08f * pixels, Cue);
            Ring(surface, at, marker, 0.05f * pixels, Ghost);
            return;
        }
        if (since < hold.StartSeconds || since >= hold.EndSeconds) return;
        surface.FillCircle(at, marker, Cue.WithAlpha(0.85f));
        Ring(surface, at, marker, 0.05f * pixels, Ink);
        Label(surface, "HOLD", at + new Vector2(0f, -0.72f * pixels), 0.32f * pixels);
    }

    private static void Ring(IDrawSurface surface, Vector2 centre, float radius, float thickness, Color color)
    {
        const int Segments = 32;
        for (var i = 0; i < Segments; i++)
        {
            var a = MathF.Tau * i / Segments;
            var b = MathF.Tau * (i + 1) / Segments;
            surface.Line(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), centre + radius * new Vector2(MathF.Cos(b), MathF.Sin(b)), thickness, color);
        }
    }

    private static void Label(IDrawSurface surface, string text, Vector2 centre, float size)
    {
        var measured = surface.MeasureText(text, size, FontWeight.Bold);
        var topLeft = centre - measured / 2f;
        foreach (var offset in new[] { new Vector2(-2f, 0f), new Vector2(2f, 0f), new Vector2(0f, -2f), new Vector2(0f, 2f) })
            surface.Text(text, topLeft + offset, size, Ink, FontWeight.Bold);
        surface.Text(text, topLeft, size, Color.White, FontWeight.Bold);
    }
}
