/*
 * Drags a pointer over a slider and checks its value, its fill and the changes it reports. The
 * factory wires a stretched fill and a listener that collects each reported value in a list, so a
 * test can compare the whole sequence as well as the final value. The track runs from x 100 to
 * 900, which makes the value (x - 100) / 800 of the range.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiSliderTests
{
    private static (UiScene Scene, UiSlider Slider, UiRect Fill, List<float> Changes) Make()
    {
        var scene = new UiScene();
        var track = scene.Box("music", scene.Canvas, new(100, 500), new(800, 60));
        track.AddComponent<UiImage>();
        var fill = scene.Engine.CreateObject("fill", track).AddComponent<UiRect>().Stretch();
        var slider = track.AddComponent<UiSlider>();
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        return (scene, slider, fill, changes);
    }

    [Fact]
    public void Dragging_along_the_slider_sets_its_value_from_the_pointer_and_reports_each_change()
    {
        var (scene, slider, fill, changes) = Make();
        using (scene)
        {
            scene.Drag(new(300, 530), new(700, 530), frames: 4);
            Assert.Equal(0.75f, slider.Value, 3);
            Assert.Equal(0.75f, fill.AnchorMax.X, 3);
            // The start gives (300 - 100) / 800 = 0.25, and each of the four 100 px moves adds
            // 0.125.
            Assert.Equal([0.25f, 0.375f, 0.5f, 0.625f, 0.75f], changes.Select(v => MathF.Round(v, 3)));
        }
    }

    [Fact]
    public void Dragging_past_the_ends_clamps_to_the_range_and_whole_numbers_round()
    {
        var (scene, slider, _, changes) = Make();
        using (scene)
        {
            slider.MinValue = 0;
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
            scene.Drag(new(500, 530), new(2000, 530), frames: 2);
            Assert.Equal(10f, slider.Value);
            // Y 800 is far below the track, which ends at 560, so a drag that has begun keeps its
            // hold when the pointer leaves the slider.
            scene.Drag(new(500, 530), new(-300, 800), frames: 2);
            Assert.Equal(0f, slider.Value);
            // Checks the values reported on the way too, so rounding cannot be put off until the
            // drag ends.
            Assert.All(changes, v => Assert.Equal(MathF.Round(v), v));
        }
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_drag()
    {
        var (scene, slider, _, changes) = Make();
        using (scene)
        {
            slider.Interactable = false;
            scene.Drag(new(300, 530), new(700, 530), frames: 4);
            Assert.Equal(0f, slider.Value);
            Assert.Empty(changes);
        }
    }
}
