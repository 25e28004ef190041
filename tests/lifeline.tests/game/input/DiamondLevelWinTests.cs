/*
 * Wins a level and examines its multiplying offer in three ways: what a hit test finds at its
 * centre, which figure is shown, and whether a tap starts a full-screen ad.
 */
using System.Globalization;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.Input;

/// <summary>On a diamond level's win page the tripling offer is what a press on it reaches, and it shows the tripled figure.</summary>
public sealed class DiamondLevelWinTests : StepPlay
{
    private const int DiamondLevel = 5;

    [Fact]
    public void The_multiply_offer_can_be_pressed_and_shows_the_tripled_figure()
    {
        StartAt(DiamondLevel);
        WinLevel();
        // Guards the choice of level: if its reward were no longer X3, the checks below would mean
        // nothing.
        Assert.Equal(TypeBoxReward.X3, LevelProgressData.Instance.CurrentLevel.BoxReward);

        var offer = CentreOf("BtnMultipleDiamond");
        // The hit may be a graphic inside the button, so the nearest interactable is what gets
        // compared. Anything interactable lying over the offer would give another name.
        var hit = Game.Engine.GetSystem<UiSystem>()!.HitTest(offer);
        Assert.NotNull(UiSelectable.NearestInteractable(hit));
        Assert.Equal("BtnMultipleDiamond", UiSelectable.NearestInteractable(hit)!.SceneObject.Name);
        var tripled = (GameData.DiamondReward * 3).ToString(CultureInfo.InvariantCulture);
        var figures = Game.Engine.FindAll<TextData>().Where(t => t.diamondData is DiamondData.Multiply or DiamondData.DiamondMultiply).ToList();
        Assert.Contains(figures, t => t.text!.Text.Contains(tripled));

        Tap(offer);
        Assert.True(Sim.RunUntil(() => Host.AdNetwork.IsFullScreenShowing, 600), "pressing the offer did not start its video");
    }
}
