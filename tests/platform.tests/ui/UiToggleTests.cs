/*
 * Clicks a toggle twice and then sets it from code, checking its state, its checkmark and the
 * values it reports.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiToggleTests
{
    [Fact]
    public void Clicking_flips_the_toggle_shows_its_checkmark_and_reports_the_new_value()
    {
        using var scene = new UiScene();
        var box = scene.Box("vibration", scene.Canvas, new(100, 100), new(120, 120));
        box.AddComponent<UiImage>();
        var mark = scene.Box("mark", box, new(10, 10), new(100, 100)).AddComponent<UiImage>();
        var toggle = box.AddComponent<UiToggle>();
        toggle.Checkmark = mark;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        // The point lies over the checkmark as well as the box, so the toggle must also take
        // clicks that land on its child.
        scene.Click(new(150, 150));
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        scene.Click(new(150, 150));
        toggle.IsOn = false; // already off: no report
        // This turns the toggle on without adding to the reported values, yet the checkmark must
        // still follow.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], values);
        Assert.True(mark.Enabled);
    }
}
