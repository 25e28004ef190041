using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Editor;

/// <summary>
/// The step in the player's portrait frame with the banner strip over its bottom: pressing selects what lies under
/// the pointer and dragging moves it. Shapes are drawn plainly; the play key shows the step as the game builds it.
/// </summary>
public sealed class StepView : UiGraphic, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public EditorSession? Session { get; set; }

    public EditorViewport Viewport => new(UiRect!.CanvasBounds);

    public void OnInitializePotentialDrag(UiPointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnPointerDown(UiPointerEvent pointer) => Session?.PressAt(Viewport.ToWorld(pointer.Position));

    public void OnDrag(UiPointerEvent pointer) => Session?.DragTo(Viewport.ToWorld(pointer.Position));

    /// <summary>Where the pointer is let go is where the item ends, even when no drag frame saw that last move.</summary>
    public void OnPointerUp(UiPointerEvent pointer)
    {
        Session?.DragTo(Viewport.ToWorld(pointer.Position));
        Session?.Release();
    }

    protected override void Draw(UiPainter painter)
    {
        if (Session is null) return;
        var view = Viewport;
        var surface = painter.Surface;
        surface.PushClip(view.Canvas);
        surface.FillRect(view.Canvas, StepViewLook.Sky);
        DrawGrid(surface, view);
        var step = Session.Editor.Step;
        var pen = new StepViewPen(surface, view);
        foreach (var item in StepItems.All(step)) pen.Item(step, item);
        if (Session.Editor.Selected is { } selected) pen.Selection(step, selected);
        surface.FillRect(view.BannerStrip, StepViewLook.Banner);
        var label = "Banner ad";
        var size = surface.MeasureText(label, 22f, FontWeight.SemiBold);
        surface.Text(label, view.BannerStrip.Center - size / 2f, 22f, Color.White, FontWeight.SemiBold);
        surface.PopClip();
        Outline(surface, view.Canvas, 4f, StepViewLook.Frame);
    }

    private static void DrawGrid(IDrawSurface surface, EditorViewport view)
    {
        for (var x = -5; x <= 5; x++)
            surface.Line(view.ToCanvas(new Vector2(x, -10)), view.ToCanvas(new Vector2(x, 10)), x == 0 ? 2f : 1f, StepViewLook.Grid);
        for (var y = -9; y <= 9; y++)
            surface.Line(view.ToCanvas(new Vector2(-5, y)), view.ToCanvas(new Vector2(5, y)), y == 0 ? 2f : 1f, StepViewLook.Grid);
    }

    private static void Outline(IDrawSurface surface, RectF r, float width, Color color)
    {
        surface.FillRect(new RectF(r.X - width, r.Y - width, r.Width + 2 * width, width), color);
        surface.FillRect(new RectF(r.X - width, r.Bottom, r.Width + 2 * width, width), color);
        surface.FillRect(new RectF(r.X - width, r.Y, width, r.Height), color);
        surface.FillRect(new RectF(r.Right, r.Y, width, r.Height), color);
    }
}
