using Lifeline.Game.UI;

namespace Lifeline.Tests.Game.UI;

/// <summary>A panel hidden while its show clip still runs plays both clips to their ends and counts as playing until the last ends.</summary>
public sealed class PanelClipOverlapTests : GameStateFixture
{
    [Fact]
    public void A_hide_begun_during_the_show_keeps_the_panel_playing_until_the_hide_ends()
    {
        var scene = new PageScene(Engine);
        var home = scene.Panel("Home", active: true, show: "", hide: "");
        var dialog = scene.Panel("Dialog", active: false);
        scene.Page("Home", [home], isDefault: true);
        scene.Page("Dialog", [dialog], ignored: [home]);
        scene.Start();
        scene.Manager.ShowPage("Dialog");
        scene.Simulation.StepSeconds(PageScene.ClipSeconds / 2);

        scene.Manager.ShowPage("Home");
        scene.Simulation.StepSeconds(PageScene.ClipSeconds * 0.75);
        var halfwayThroughTheHide = (dialog.isPlaying, dialog.SceneObject.ActiveSelf, UIPanel.uiAnimation);
        scene.Simulation.StepSeconds(PageScene.ClipSeconds * 0.5);

        Assert.Equal((true, true, 1), halfwayThroughTheHide);
        Assert.Equal((false, false, 0), (dialog.isPlaying, dialog.SceneObject.ActiveSelf, UIPanel.uiAnimation));
    }
}
