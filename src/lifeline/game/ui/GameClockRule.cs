using GameTool;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The one rule for the game clock of a step: it stands still exactly while a pause-like page (the pause card,
/// the settings, and the home, shop and skins pages reached from them), a full-screen ad, a dialog or the
/// loading overlay is up, and runs at normal speed otherwise, however any of them was left. Applied after the
/// late updates of every frame, so whatever a button or an ad callback set during the frame, the next frame
/// runs by the rule.
/// </summary>
public sealed class GameClockRule : Component
{
    private static readonly string[] PauseLikePages = [PageNames.Pause, PageNames.Setting, PageNames.Home, PageNames.Shop, PageNames.Skins];

    /// <summary>True while the clock is to stand still.</summary>
    public bool IsStopped => PauseLikePages.Contains(UIManager.Instance.currentPage) || IsCoveredByStoppingLayer();

    protected override void OnLateUpdate() => Time.TimeScale = IsStopped ? 0f : 1f;

    // The dialog, the loading overlay and an open ad are the layers from the dialog's up; toasts and the
    // promotion page below them leave the clock running.
    private bool IsCoveredByStoppingLayer()
    {
        var shown = Engine.Layers.Shown;
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].CaptureArea is null && shown[i].LayerOrder >= (int)ViewLayer.Dialog) return true;
        return false;
    }
}
