using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>A loading overlay that takes itself away 20 s of game time after each time it is shown.</summary>
public sealed class LoadingPanel : Component
{
    private const float AutoHideSeconds = 20f;

    protected override void OnEnabled() => CallLater(nameof(DeactiveAuto), AutoHideSeconds);

    public void DeactiveAuto() => SceneObject.SetActive(false);
}
