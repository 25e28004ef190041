using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.UI;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Hints;

/// <summary>A straight-drop step in play, its buttons pressed through the pointer where hit-testing finds them.</summary>
public abstract class HintFixture : StepFixture
{
    protected const int SceneNumber = 2;

    protected HintGhost Ghost => Engine.FindByName("HintGhost")!.GetComponent<HintGhost>()!;

    protected UiText Price => Engine.FindByName("HintPrice")!.GetComponent<UiText>()!;

    /// <summary>The straight drop with a wait between the release and a second, later hold: a step whose timing matters.</summary>
    protected static StepLayout Timed()
    {
        var layout = StraightDrop();
        layout.solution.RemoveAt(layout.solution.Count - 1);
        layout.solution.Add(new SolutionAction { action = "wait", seconds = 0.5f });
        layout.solution.Add(new SolutionAction { action = "hold", seconds = 0.4f });
        layout.solution.Add(new SolutionAction { action = "wait", seconds = 1f });
        layout.solution.Add(new SolutionAction { action = "hold", seconds = 1.2f });
        return layout;
    }

    /// <summary>Loads <paramref name="layout"/>, taps to play and lets the play screen settle.</summary>
    protected void Play(StepLayout layout, bool adsOn = true, bool adsWatched = true)
    {
        LoadSingle(layout);
        API.Instance.CurrentInfor.IsUseReward = adsOn;
        ServiceHost.Current.Settings.PreviewMode = adsOn && adsWatched;
        if (adsOn && !adsWatched) ServiceHost.Current.Settings.AdFillRate = 0f;
        Sim.Step(2);
        Tap(Scene.Pages.StartButton);
        Sim.StepSeconds(0.6);
    }

    /// <summary>Presses and lets go at the centre of the hint button, as a player's finger would.</summary>
    protected void PressHint() => Tap(Scene.Pages.Button("HintButton"));

    protected void Tap(UiSelectable button)
    {
        Engine.GetSystem<UiSystem>()!.Layout();
        Sim.Click(button.GetComponent<UiRect>()!.CanvasBounds.Center);
    }

    /// <summary>Puts <paramref name="cover"/> over play: the toast or the dialog of the service layer, or the pause card.</summary>
    protected void Cover(string cover)
    {
        switch (cover)
        {
            case "toast":
                ToastMgr.Instance.Show("COMING SOON...", null);
                break;
            case "dialog":
                Dialog.Instance.OpenDialog("UPDATE", "A new version is out", "NO", "YES", null, null);
                break;
            default:
                Tap(Scene.Pages.PauseButton);
                break;
        }
        Sim.Step(2);
    }

    /// <summary>Places the rope by the stored drag, so that only the people are left to send.</summary>
    protected void PlaceRope()
    {
        var layout = Scene.Layout;
        Sim.PointerDownWorld(new System.Numerics.Vector2(layout.solution[1].x, layout.solution[1].y));
        Sim.Step();
        Sim.PointerMoveWorld(layout.solution[2].points[0].ToVector());
        Sim.StepSeconds(0.6);
        Sim.PointerUp();
        Sim.StepSeconds(0.3);
        Assert.True(Scene.Hook.reached, "the rope was not placed");
    }
}
