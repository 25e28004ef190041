/*
 * Walks each canvas's object tree depth first, drawing an object's graphics before its children,
 * so descendants and later siblings land on top. One painter serves the whole pass: its frame and
 * alpha are overwritten before each graphic, while its clips are pushed and popped around a masked
 * object's children. Group state is handed down as an argument.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>Draws canvases bottom first, each in hierarchy order, clipping masked subtrees.</summary>
internal static class UiRenderer
{
    public static void Draw(IReadOnlyList<UiCanvas> canvasesBottomFirst, IDrawSurface surface, ITextMeasurer measurer)
    {
        var painter = new UiPainter(surface, measurer);
        for (var c = 0; c < canvasesBottomFirst.Count; c++)
            DrawObject(canvasesBottomFirst[c].SceneObject, painter, UiGroupState.Open, isRoot: true);
    }

    private static void DrawObject(SceneObject o, UiPainter painter, UiGroupState inherited, bool isRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        // A nested canvas draws from its own entry in the list; descending into it here too would
        // paint it twice.
        if (!isRoot && o.GetComponent<UiCanvas>() is not null) return;
        var state = UiHitTester.GroupOf(o, inherited);
        if (state.Alpha <= 0f) return;
        var rect = o.GetComponent<UiRect>();
        if (rect is not null)
        {
            // Indexed, and the hook a static lambda: drawing the interface allocates nothing per frame.
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UiGraphic graphic || !graphic.IsActiveAndEnabled) continue;
                painter.Rect = rect.Rect;
                painter.Matrix = rect.DrawToCanvas;
                painter.Alpha = state.Alpha;
                graphic.InvokeHook(static (g, p) => ((UiGraphic)g).Draw(p), painter, "Draw");
            }
        }
        var clipped = rect is not null && o.GetComponent<UiMask>() is { Enabled: true };
        // Pushed after the object's own graphics, so the mask cuts only its children. The clip is
        // an axis-aligned box: a 100 x 100 mask turned 45 degrees clips to about 141 x 141.
        if (clipped) painter.PushCanvasClip(rect!.CanvasBounds);
        foreach (var child in o.Transform.Children) DrawObject(child.SceneObject, painter, state, isRoot: false);
        if (clipped) painter.PopCanvasClip();
    }
}
