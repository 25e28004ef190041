using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Tests.Game.Input;

/// <summary>A press on a page over play (the pause card) belongs to the page: the hook beneath it is not grabbed.</summary>
public sealed class PauseCardPressTests : WholeGame
{
    [Fact]
    public void A_press_on_the_pause_card_over_the_hook_does_not_grab_it()
    {
        StartAt(2);
        WaitForStart();
        TapButton("StartButton");
        Settle();
        Back();
        Settle();
        Assert.Equal(PageNames.Pause, Page);
        var hook = Step!.Layout.hook;
        Sim.WorldToCanvas = Step.Camera.WorldToCanvas;

        Sim.PointerDownWorld(new Vector2(hook.x, hook.y));
        Sim.Step(3);

        Assert.False(GameManager.Instance.selectEnd, "the hook was grabbed through the pause card");
    }
}
