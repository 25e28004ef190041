using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Services;

/// <summary>
/// A promotion cell showing one game's icon; a click opens the game's store page. The cell asks the
/// manager for its game once the promoted list has been loaded, and its icon stays hidden until it has arrived.
/// The shown icon takes the presses that land on it, so they do not reach the game beneath.
/// </summary>
public sealed class MoregameItemUi : ServiceView, IInputLayer
{
    private static readonly RectF Nowhere = new(-100, -100, 0, 0);

    public bool UseNativeSize;
    public bool IsFeature;
    public RawImage? IconView;
    public MoregameInfor? Infor;
    public bool IsLoading;

    public override ViewLayer Layer => ViewLayer.Promotion;

    public int LayerOrder => (int)Layer;

    public RectF? CaptureArea => IconShown ? IconView!.Rect : Nowhere;

    private bool IconShown => IconView is { IsDestroyed: false } icon && icon.SceneObject.ActiveSelf && icon.Texture is not null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        IconView?.SceneObject.SetActive(false);
        StartRoutine(nameof(LoadMoregame), WaitForList());
    }

    /// <summary>Fills the cell from the manager's list.</summary>
    public void LoadMoregame() => MoregameManager.Instance?.GetGame(this);

    public void ApplyTexture(PictureTexture texture)
    {
        IsLoading = false;
        if (IconView is null) return;
        IconView.Texture = texture;
        IconView.SceneObject.SetActive(true);
        if (UseNativeSize) IconView.Rect = IconView.Rect with { Width = texture.Width, Height = texture.Height };
    }

    public void OnClick() => MoregameManager.Instance?.OnClick(this);

    protected override void OnFrameUpdate()
    {
        var input = Engine.Layers.PointerFor(this);
        if (input.WentUp && IconShown && IconView!.Rect.Contains(input.Position)) OnClick();
    }

    public override void Draw(IDrawSurface surface)
    {
        if (!IconShown) return;
        var frame = IconView!.Rect.Inflate(12);
        UiPaint.Panel(surface, frame);
    }

    private IEnumerator WaitForList()
    {
        yield return Wait.Until(() => MoregameManager.IsMoregameLoaded);
        LoadMoregame();
    }
}
