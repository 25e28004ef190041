/*
 * Checks the accessibility options by their effect on a step in play: reduced motion, tap to start
 * and stop, state shapes and text size. Some tests set the static options directly, others press
 * the controls on the settings panel. A restart is imitated by putting a new store over the same
 * data directory and playing again, so a choice survives only if it was written there. Tests of
 * sending people compare the spawn counter before and after stretches of simulated time.
 */
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Storage;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI.Hints;

public sealed class AccessibilityTests : HintFixture
{
    /// <summary>
    /// Single throws unless exactly one active toggle has this parent, so the panel must be open
    /// before the call, and toggles in hidden parts of the scene are left out.
    /// </summary>
    private UiToggle Switch(string row) =>
        Engine.FindAll<UiToggle>().Single(t => t.SceneObject.Parent?.Name == row && t.SceneObject.ActiveInHierarchy);

    private static readonly System.Numerics.Vector2 Empty = new(540f, 1500f);

    /// <summary>With tap to start and stop on, places the rope of a straight drop and taps once where nothing is.</summary>
    private void TapToStartSending(int people, int finish)
    {
        AccessibilityOptions.ToggleHold = true;
        Play(StraightDrop(people: people, finish: finish));
        PlaceRope();
        Sim.Click(Empty);
    }

    /// <summary>Opens the settings, then the accessibility panel from its button.</summary>
    private void OpenPanel()
    {
        Play(StraightDrop());
        Scene.Pages.Manager.ShowPage(PageNames.Setting);
        // The page needs time to settle before the tap, which aims at the button's position at
        // that moment.
        Sim.StepSeconds(0.8);
        Tap(Scene.Pages.Button("AccessibilityButton"));
        Sim.StepSeconds(0.8);
    }

    [Theory]
    [InlineData("ReducedMotionRow")]
    [InlineData("ToggleHoldRow")]
    public void A_choice_made_on_the_accessibility_panel_is_saved_and_shown_again_after_a_restart(string row)
    {
        OpenPanel();
        Tap(Switch(row));
        Sim.Step();
        Assert.True(row == "ReducedMotionRow" ? AccessibilityOptions.ReducedMotion : AccessibilityOptions.ToggleHold);

        PlayerStore.Current = new KeyValueStore(DataDirectory);
        OpenPanel();
        Assert.True(row == "ReducedMotionRow" ? AccessibilityOptions.ReducedMotion : AccessibilityOptions.ToggleHold, "not saved");
        Assert.True(Switch(row).IsOn, "saved but not shown");
        // The other row must stay off, which catches two switches wired to one option.
        Assert.False(Switch(row == "ReducedMotionRow" ? "ToggleHoldRow" : "ReducedMotionRow").IsOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_stills_the_pulsing_prompt_and_turns_the_dialogs_pop_into_a_fade(bool reduced)
    {
        AccessibilityOptions.ReducedMotion = reduced;
        LoadSingle(StraightDrop());
        var prompt = Engine.FindAll<PulseScale>().First().Transform;
        var scales = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            Sim.Step();
            scales.Add(prompt.LocalScale.X);
        }
        Scene.Pages.Manager.ShowPage(PageNames.Setting);
        // Three steps after opening, a popping card is still short of full size, while a fading
        // one is at scale 1 from the start.
        Sim.Step(3);
        var card = Scene.Pages.Panel(PageNames.SettingPanel).SceneObject.Transform.Find(PanelClips.CardPath)!;

        // One assertion serves both cases: with reduced motion each of the 40 samples must be 1,
        // without it at least one must differ.
        Assert.Equal(reduced, scales.All(s => s == 1f));
        Assert.Equal(reduced, card.LocalScale.X == 1f);
    }

    [Fact]
    public void In_the_toggle_mode_one_tap_starts_sending_the_people_and_the_next_stops_them()
    {
        TapToStartSending(people: 12, finish: 3);
        Sim.StepSeconds(0.8);
        var sent = Scene.Game.spawnedno;
        // One person could leave during the tap itself, as the test without the toggle mode
        // allows, so two are needed to show that sending went on after the release.
        Assert.True(sent >= 2, $"a tap sent {sent}");
        Sim.Click(Empty);
        var stoppedAt = Scene.Game.spawnedno;
        Sim.StepSeconds(0.8);
        Assert.Equal(stoppedAt, Scene.Game.spawnedno);
    }

    [Theory]
    [InlineData("toast")]
    [InlineData("dialog")]
    [InlineData("pause card")]
    public void In_the_toggle_mode_a_cover_over_play_stops_the_people_until_the_next_tap_after_it(string cover)
    {
        // More must arrive than are sent here, so the step is still on when the last tap comes.
        TapToStartSending(people: 30, finish: 30);
        Sim.StepSeconds(0.3);
        var beforeCover = Scene.Game.spawnedno;
        Cover(cover);
        // Counted after the cover is up and its two steps have run, so someone who leaves while it
        // is opening is not held against it.
        var covered = Scene.Game.spawnedno;
        Sim.StepSeconds(0.8);
        var underCover = Scene.Game.spawnedno - covered;
        Sim.PressBack();
        Sim.StepSeconds(0.8);
        var afterCover = Scene.Game.spawnedno - covered - underCover;
        Sim.Click(Empty);
        Sim.StepSeconds(0.3);

        Assert.True(beforeCover > 0, "the tap sent nobody");
        // The first number catches people sent under the cover, the second a latch that resumes by
        // itself once the cover is closed.
        Assert.Equal((0, 0), (underCover, afterCover));
        Assert.True(Scene.Game.spawnedno > covered, $"the tap after the {cover} sent nobody");
    }

    [Fact]
    public void Without_the_toggle_mode_a_tap_sends_no_more_than_its_press_lasts()
    {
        Play(StraightDrop(people: 12, finish: 3));
        PlaceRope();
        Sim.Click(new System.Numerics.Vector2(540f, 1500f));
        Sim.StepSeconds(0.8);
        // The short press may or may not last long enough for one person; a second would mean
        // sending outlived it.
        Assert.InRange(Scene.Game.spawnedno, 0, 1);
    }

    [Fact]
    public void With_the_shapes_on_the_hooked_rope_carries_diamonds_and_without_them_nothing_is_added()
    {
        Play(StraightDrop());
        PlaceRope();
        // Rendering does not step the simulation, so the three counts describe the same moment and
        // differ only by the option.
        int Polygons()
        {
            var surface = new Lifeline.Platform.Drawing.RecordingSurface();
            Engine.Render(surface);
            return surface.Commands.Count(c => c.Kind == "polygon");
        }
        var plain = Polygons();
        AccessibilityOptions.StateShapes = true;
        var marked = Polygons();
        // At least 16 more polygons are required: 40 without the shapes would call for 56 with
        // them.
        Assert.True(marked >= plain + 2 * 8, $"{plain} polygons without the shapes, {marked} with them");
        AccessibilityOptions.StateShapes = false;
        Assert.Equal(plain, Polygons());
    }

    [Fact]
    public void The_text_size_button_steps_through_100_125_and_150_per_cent_and_a_restart_keeps_the_choice()
    {
        OpenPanel();
        var ui = Engine.GetSystem<UiSystem>()!;
        var seen = new List<(int Saved, float Scale)>();
        for (var i = 0; i < 3; i++)
        {
            Tap(Scene.Pages.Button("TextSizeButton"));
            seen.Add((AccessibilityOptions.TextSizePercent, ui.TextScale));
        }
        // From the initial 100 the presses give 125, 150 and then 100 again, and each must reach
        // both the saved option and the live scale.
        Assert.Equal([(125, 1.25f), (150, 1.5f), (100, 1f)], seen);

        Tap(Scene.Pages.Button("TextSizeButton"));
        PlayerStore.Current = new KeyValueStore(DataDirectory);
        // The live scale is put back by hand, so the 1.25 below has to be read from the store by
        // the new load and cannot be left over from the press.
        ui.TextScale = 1f;
        Play(StraightDrop());
        Assert.Equal(1.25f, Engine.GetSystem<UiSystem>()!.TextScale);
    }
}
