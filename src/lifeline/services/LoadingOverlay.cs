using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>The full-screen loading overlay: a dimmed screen with a spinner that turns in real time, taking every click while shown.</summary>
public sealed class LoadingOverlay : ModalServiceView
{
    public override ViewLayer Layer => ViewLayer.Loading;

    public override void Draw(IDrawSurface surface)
    {
        surface.FillRect(new RectF(0, 0, 1080, 1920), UiPaint.Backdrop);
        var center = new Vector2(540, 900);
        var turn = (float)(Time.RealTime * 1.5 % 1.0) * MathF.Tau;
        for (var i = 0; i < 8; i++)
        {
            var angle = turn + i * MathF.Tau / 8f;
            var fade = 0.25f + 0.75f * i / 7f;
            surface.FillCircle(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 70f, 16f, Color.White.WithAlpha(fade));
        }
        UiPaint.TextCentered(surface, "Loading...", new RectF(0, 1010, 1080, 70), 52, Color.White, FontWeight.SemiBold);
    }
}
