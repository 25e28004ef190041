/*
 * Covers the time in which a dialog is hiding. The constructor brings every test to the same
 * point, with the dialog fully open over the home panel; the tests then ask for the home page and
 * act while the 0.5 s hide clip runs, using real pointer clicks at the button's position.
 */
using System.Numerics;
using Lifeline.Game.UI;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI;

/// <summary>A panel playing its hide clip takes no presses, and a page shown meanwhile ends up shown.</summary>
public sealed class PanelClosingTests : GameStateFixture
{
    private readonly PageScene _scene;
    private readonly UIPanel _dialog;
    private readonly List<string> _clicks = new();
    /// <summary>
    /// Middle of the button placed below: 340 + 400 / 2 = 540 and 860 + 200 / 2 = 960.
    /// </summary>
    private static readonly Vector2 ButtonCentre = new(540f, 960f);

    public PanelClosingTests()
    {
        _scene = new PageScene(Engine);
        _dialog = _scene.Panel("Dialog", active: false);
        _dialog.GetComponent<UiRect>()!.Stretch();
        var button = Engine.CreateObject("Ok", _dialog.SceneObject);
        button.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(340f, 860f), new Vector2(400f, 200f));
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>().OnClick.AddListener(() => _clicks.Add("ok"));
        var home = _scene.Panel("Home", active: true, show: "", hide: "");
        _scene.Page("Home", [home], isDefault: true);
        _scene.Page("Dialog", [_dialog], ignored: [home]);
        _scene.Start();
        _scene.Manager.ShowPage("Dialog");
        // Outlasts the show clip by 0.1 s, so the dialog is at rest when a test begins.
        _scene.Simulation.StepSeconds(PageScene.ClipSeconds + 0.1);
    }

    [Fact]
    public void A_press_on_a_panel_playing_its_hide_clip_does_nothing()
    {
        _scene.Manager.ShowPage("Home");
        // One step lets the hide begin; the isPlaying check confirms that it is still running
        // after the click.
        _scene.Simulation.Step();

        _scene.Simulation.Click(ButtonCentre);

        Assert.True(_dialog.isPlaying);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_page_shown_again_while_its_panel_hides_ends_up_shown_and_pressable()
    {
        _scene.Manager.ShowPage("Home");
        _scene.Simulation.StepSeconds(PageScene.ClipSeconds / 2);
        _scene.Manager.ShowPage("Dialog");
        // One second covers the 0.25 s left of the hide and a full 0.5 s show, even if they run
        // one after the other.
        _scene.Simulation.StepSeconds(PageScene.ClipSeconds * 2);

        Assert.True(_dialog.SceneObject.ActiveSelf);
        Assert.False(_dialog.isPlaying);
        Assert.Equal(Vector3.One, _dialog.Transform.LocalScale);
        _scene.Simulation.Click(ButtonCentre);
        Assert.Equal(["ok"], _clicks);
    }
}
