using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>The projections the canvas is drawn under, whatever the size of the pixels it lands on.</summary>
internal static class CanvasProjection
{
    /// <summary>Maps the whole canvas, y down, onto the current viewport; the modelview stays identity.</summary>
    public static void Apply() => Ortho(Canvas.Width, Canvas.Height);

    /// <summary>Back to raylib's own: the whole framebuffer, one unit a pixel, as after its viewport set-up.</summary>
    public static void Reset(int framebufferWidth, int framebufferHeight)
    {
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        Ortho(framebufferWidth, framebufferHeight);
    }

    private static void Ortho(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
