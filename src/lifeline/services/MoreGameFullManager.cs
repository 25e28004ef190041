using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>The full-screen promotion page: the featured game's picture, a download button, and a close button shown 3 game seconds late.</summary>
public sealed class MoreGameFullManager : ModalServiceView
{
    private static readonly RectF PanelRect = new(80, 220, 920, 1420);

    public MoregameInfor? Infor;
    public RawImage? Img;
    public SceneObject? closeBtn;

    public override ViewLayer Layer => ViewLayer.FullPage;

    /// <summary>The back key closes the page once its close button is offered.</summary>
    protected override void OnBack()
    {
        if (closeBtn is { ActiveSelf: true }) ButtonCloseClick();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        closeBtn?.SetActive(false);
        CallLater(nameof(ShowCloseButton), 3f);
    }

    public void ButtonCloseClick() => Engine.Destroy(SceneObject);

    /// <summary>Opens the game's store page and leaves the page open.</summary>
    public void ButtonDownloadClick() => MoregameManager.Instance?.OnClick(this);

    public void ShowMoregame(PictureTexture sprite)
    {
        if (Img is not null) Img.Texture = sprite;
    }

    public override void Draw(IDrawSurface surface)
    {
        surface.FillRect(new RectF(0, 0, 1080, 1920), UiPaint.Backdrop);
        UiPaint.Panel(surface, PanelRect);
        UiPaint.TextCentered(surface, Infor?.GameName ?? "", new RectF(PanelRect.X, PanelRect.Y + 40, PanelRect.Width, 100), 64, UiPaint.Ink, FontWeight.Bold);
    }

    private void ShowCloseButton() => closeBtn?.SetActive(true);
}
