/*
 * Checks which registered button answers the back key: the top-most one that could be pressed at
 * that moment. Buttons from a UiScene are wrapped in ButtonBackTarget and added to the scene's Ui,
 * and each press is followed by a step that delivers it. Button presses land in a shared list of
 * names, which shows both who answered and in what order.
 */
using System.Numerics;
using Lifeline.Platform.Input;
using Lifeline.Platform.Tests.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiBackStackTests
{
    [Fact]
    public void One_back_press_goes_to_the_top_most_back_button_only()
    {
        using var scene = new UiScene();
        var presses = new List<string>();
        var popup = scene.AddCanvas("popup", sortOrder: 5);
        // The buttons do not overlap, so none is ruled out by being covered and only their order
        // decides. The popup canvas sorts above the scene's own canvas, where the panel button
        // comes after the page button.
        var targets = new[]
        {
            scene.Button("page close", scene.Canvas, new(100, 100), new(200, 200), presses),
            scene.Button("panel close", scene.Canvas, new(600, 100), new(200, 200), presses),
            scene.Button("popup close", popup, new(100, 900), new(200, 200), presses),
        };
        foreach (var button in targets) scene.Ui.AddBackTarget(new ButtonBackTarget(button));

        scene.Simulation.PressBack();
        scene.Simulation.Step();
        // With the popup button inactive, the second press has to pass on to the next one down.
        targets[2].SceneObject.SetActive(false);
        scene.Simulation.PressBack();
        scene.Simulation.Step();

        Assert.Equal(["popup close", "panel close"], presses);
    }

    [Theory]
    [InlineData("covered by a page drawn over it")]
    [InlineData("not interactable")]
    [InlineData("under a modal layer")]
    public void A_back_button_that_cannot_be_pressed_does_not_answer_the_back_key(string why)
    {
        using var scene = new UiScene();
        var presses = new List<string>();
        var button = scene.Button("pause", scene.Canvas, new(100, 100), new(200, 200), presses);
        scene.Ui.AddBackTarget(new ButtonBackTarget(button));
        switch (why)
        {
            case "covered by a page drawn over it":
                // Added after the button on the same canvas and large enough to cover it, so it
                // lies on top.
                scene.Box("win page", scene.Canvas, Vector2.Zero, new(1080, 1920)).AddComponent<UiImage>();
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            default:
                scene.Engine.Layers.Show(new FullScreenLayer());
                break;
        }

        scene.Simulation.PressBack();
        scene.Simulation.Step();

        Assert.Empty(presses);
        // The button is still registered, but one that cannot be pressed must not be offered as
        // the top target either.
        Assert.Null(scene.Ui.TopBackTarget);
    }

    private sealed class FullScreenLayer : IInputLayer
    {
        public int LayerOrder => 40;
        /// <summary>
        /// No area is named, and the layer must then block the whole screen, the button included.
        /// </summary>
        public Lifeline.Platform.Drawing.RectF? CaptureArea => null;
    }
}
