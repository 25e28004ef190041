using A = Lifeline.Game.Tests.Explorer.ExplorerAction;

namespace Lifeline.Game.Tests.Explorer;

/// <summary>Faults the explorer found, each kept as the shrunk replay that showed it.</summary>
public sealed class ExplorerRegressionTests
{
    [Fact]
    public void The_collected_calendar_gives_the_start_page_back_so_tap_to_play_is_pressed_on_it()
    {
        var violation = ExplorerRun.Replay(new ExplorerSetup(2, 41, 40),
            [A.Wait(400), A.TapWidget("BtnClaim"), A.Wait(30), A.TapWidget("PanelReward"), A.Wait(400), A.Solution()]);

        Assert.Null(violation);
    }
}
