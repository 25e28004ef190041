using Lifeline.Platform.Drawing;
using Raylib_cs;
using RaylibBlendMode = Raylib_cs.BlendMode;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Blend states for drawing into the canvas texture. Colour blends as usual, but the canvas's own
/// alpha is kept opaque: raylib's stock alpha mode would square the source alpha into the
/// destination, leaving translucent holes that show through when the canvas is presented.
/// </summary>
internal static class CanvasBlend
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    public static void Apply(Platform.Drawing.BlendMode mode)
    {
        // Factors take effect at the next flush, so whatever was queued under the old ones goes first.
        Rlgl.DrawRenderBatchActive();
        if (mode == Platform.Drawing.BlendMode.Additive)
            Rlgl.SetBlendFactorsSeparate(SourceAlpha, One, Zero, One, Add, Add);
        else
            Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(RaylibBlendMode.CustomSeparate);
    }
}
