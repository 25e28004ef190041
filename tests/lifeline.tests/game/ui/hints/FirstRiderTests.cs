using System.Numerics;
using Lifeline.Game.UI;

namespace Lifeline.Tests.Game.UI.Hints;

/// <summary>The first rider leaves a moment after the press that sends them, unless something covers play in that moment.</summary>
public sealed class FirstRiderTests : HintFixture
{
    private static readonly Vector2 Empty = new(540f, 1500f);

    [Theory]
    [InlineData(false, "toast")]
    [InlineData(false, "dialog")]
    [InlineData(true, "toast")]
    public void A_cover_in_the_moment_before_the_first_rider_leaves_keeps_them_until_the_next_press(bool toggleMode, string cover)
    {
        AccessibilityOptions.ToggleHold = toggleMode;
        Play(StraightDrop(people: 30, finish: 30));
        PlaceRope();
        Assert.True(Sim.RunUntil(() => Scene.Game.generatDone, 300), "the people never came out of the black hole");

        // A tap latches the toggle; without it the press is held until the cover is up.
        Sim.PointerDown(Empty);
        Sim.Step(2);
        if (toggleMode)
        {
            Sim.PointerUp();
            Sim.Step();
        }
        Cover(cover);
        Sim.PointerUp();
        Sim.StepSeconds(0.5);
        var underCover = Scene.Game.spawnedno;
        Sim.PressBack();
        Sim.StepSeconds(0.8);
        var afterCover = Scene.Game.spawnedno - underCover;
        Sim.PointerDown(Empty);
        Sim.StepSeconds(0.3);
        Sim.PointerUp();
        Sim.Step();

        Assert.Equal((0, 0), (underCover, afterCover));
        Assert.True(Scene.Game.spawnedno > 0, $"the press after the {cover} sent nobody");
    }
}
