using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Services;

namespace Lifeline.Desktop.Startup;

/// <summary>
/// The window shown instead of the game when it cannot start: the reason on a panel over a dark backdrop,
/// until the player closes the window or presses Esc. A window that only vanished would say nothing.
/// </summary>
internal sealed class StartupNoticeApp(StartupFailure failure) : IHostedApp
{
    private static readonly RectF PanelRect = new(90, 640, 900, 640);
    private static readonly Color Night = new(18, 24, 38);

    public int TargetFrameRate => 30;

    public bool QuitRequested { get; private set; }

    public void Tick(double realSeconds, HostInput input)
    {
        if (input.BackPressed) QuitRequested = true;
    }

    public void Render(IDrawSurface surface)
    {
        surface.Clear(Night);
        UiPaint.Panel(surface, PanelRect);
        UiPaint.TextCentered(surface, failure.Title, new RectF(PanelRect.X, PanelRect.Y + 40, PanelRect.Width, 90), 60, UiPaint.Orange, FontWeight.Bold);
        var top = PanelRect.Y + 170;
        var bottom = top + UiPaint.Paragraph(surface, failure.Message, PanelRect.Center.X, top, PanelRect.Width - 120, 40, UiPaint.Ink);
        UiPaint.Paragraph(surface, "Close this window or press Esc.", PanelRect.Center.X, Math.Max(bottom + 40, PanelRect.Bottom - 100), PanelRect.Width - 120, 34, UiPaint.GreyEdge);
    }

    public void SetApplicationPaused(bool paused)
    {
    }
}
