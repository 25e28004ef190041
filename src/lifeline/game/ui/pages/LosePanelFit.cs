using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Keeps the lose card as tall as what it shows: the full height for the revive choice or for retry with skip,
/// and shorter for retry alone (the first loss of a level offers no skip), so the card never ends in an empty half.
/// </summary>
public sealed class LosePanelFit : Component
{
    public SceneObject? revive;
    public SceneObject? skip;
    public float fullHeight = 860f;
    public float retryOnlyHeight = 640f;

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        var full = revive?.ActiveSelf == true || skip?.ActiveSelf == true;
        var height = full ? fullHeight : retryOnlyHeight;
        if (rect.SizeDelta.Y != height) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}
