using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>
/// The toast: a white panel across the lower middle of the screen with the message and an OK button. It stays
/// until closed and covers the game meanwhile, so a press meant for it never lands on a button beneath; the
/// back key closes it as OK does.
/// </summary>
public sealed class ToastPanel : ModalServiceView
{
    public static readonly RectF PanelRect = new(90, 1260, 900, 360);
    public static readonly RectF CloseButtonRect = new(390, 1450, 300, 130);

    public ToastMgr? Owner;

    public override ViewLayer Layer => ViewLayer.Toast;

    protected override void OnBack() => Owner?.ClosePanel();

    public override void Draw(IDrawSurface surface)
    {
        UiPaint.Panel(surface, PanelRect);
        UiPaint.Paragraph(surface, Owner?.toastText ?? "", PanelRect.Center.X, PanelRect.Y + 50, PanelRect.Width - 100, 46, UiPaint.Ink);
    }
}
