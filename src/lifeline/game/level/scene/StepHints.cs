using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// Gives a step scene its hint: the ghost of the step's stored solution in the world, the hint button's offer,
/// and the count of this step's losses that makes the hint free.
/// </summary>
public static class StepHints
{
    public static void Wire(Engine engine, PageSet pages, StepScene scene)
    {
        var panel = pages.Panel(PageNames.HintHud).SceneObject;
        var route = GhostRoute.From(scene.Layout.solution);
        if (route is null)
        {
            panel.Transform.Find("Bar")?.SceneObject.SetActive(false);
            return;
        }
        var sceneNumber = scene.Layout.scene;
        var ghost = engine.CreateObject("HintGhost").AddComponent<HintGhost>(g =>
        {
            g.Route = route;
            g.HoldCueAt = scene.Layout.blackholeOut.ToVector();
            g.Scene = sceneNumber;
        });
        var button = pages.Button("HintButton");
        var offer = button.SceneObject.AddComponent<HintOffer>(o =>
        {
            o.ghost = ghost;
            o.priceText = panel.Transform.Find("Bar")?.Find("HintPrice")?.SceneObject.GetComponent<UiText>();
        });
        button.OnClick.AddListener(offer.Press);
        scene.Game.Failed += () => HintLedger.CountLoss(sceneNumber);
    }
}
