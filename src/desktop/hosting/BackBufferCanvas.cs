using Lifeline.Desktop.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Draws the canvas straight into the window's back buffer, inside the letterbox's rectangle, instead of into a
/// texture that is then copied into the window: on software GL that copy cost as much as an empty frame. The
/// viewport maps the canvas onto its rectangle and clips the shapes to it; the bars are cleared only when the
/// window has any.
/// </summary>
internal static class BackBufferCanvas
{
    /// <summary>Starts the window's frame and the canvas in it; the frame ends with the window's present.</summary>
    public static CanvasTarget Begin(Letterbox letterbox, Raylib_cs.Color barColor)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var area = WholePixels(letterbox);
        var fills = area == new PixelRect(0, 0, width, height);
        Raylib.BeginDrawing();
        if (!fills) Raylib.ClearBackground(barColor);
        // The viewport counts rows from the bottom of the window.
        Rlgl.Viewport(area.X, height - area.Bottom, area.Width, area.Height);
        CanvasProjection.Apply();
        return CanvasTarget.ForCanvas(area, fills);
    }

    /// <summary>Draws what raylib still holds and gives it back its whole-window viewport and projection.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        CanvasProjection.Reset(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The letterbox's canvas rectangle with its edges rounded to whole window pixels, never empty.</summary>
    public static PixelRect WholePixels(Letterbox letterbox)
    {
        var destination = letterbox.Destination;
        var left = (int)MathF.Round(destination.X);
        var top = (int)MathF.Round(destination.Y);
        var right = Math.Max(left + 1, (int)MathF.Round(destination.Right));
        var bottom = Math.Max(top + 1, (int)MathF.Round(destination.Bottom));
        return new PixelRect(left, top, right - left, bottom - top);
    }
}
