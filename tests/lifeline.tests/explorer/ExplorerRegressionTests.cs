using A = Lifeline.Tests.Explorer.ExplorerAction;

namespace Lifeline.Tests.Explorer;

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

    [Fact]
    public void A_drag_from_the_hook_under_the_pause_card_leaves_the_hook_alone()
    {
        var violation = ExplorerRun.Replay(new ExplorerSetup(1, 13, 0),
            [A.Wait(400), A.TapWidget("BtnClaim"), A.Solution(), A.Back(), A.DragHook(14, 1904, 33)]);

        Assert.Null(violation);
    }

    [Fact]
    public void A_hold_under_the_pause_card_lets_no_rider_go()
    {
        var violation = ExplorerRun.Replay(new ExplorerSetup(3, 16, 400),
            [A.Hold(538, 154, 159), A.Solution(), A.TapWidget("BtnClaim"), A.DoubleTap(220, 200), A.Wait(400), A.DragHook(604, 1456, 39), A.TapWidget("PauseButton"), A.Hold(367, 363, 68)]);

        Assert.Null(violation);
    }

    [Fact]
    public void A_tap_beside_the_calendar_while_it_pops_in_does_not_start_the_step_beneath()
    {
        var violation = ExplorerRun.Replay(new ExplorerSetup(2026, 9, 0), [A.Wait(61), A.Tap(105, 575)]);

        Assert.Null(violation);
    }

    [Fact]
    public void A_drag_from_the_hook_seen_behind_the_home_page_leaves_the_hook_alone()
    {
        var violation = ExplorerRun.Replay(new ExplorerSetup(1, 13, 0),
            [A.Wait(400), A.TapWidget("BtnClaim"), A.Solution(), A.TapWidget("PauseButton"), A.Back(), A.TapWidget("HomeButton"), A.DragHook(746, 742, 15), A.DragHook(604, 1456, 11)]);

        Assert.Null(violation);
    }

    [Fact]
    public void A_hold_on_the_home_page_lets_no_rider_go()
    {
        var violation = ExplorerRun.Replay(new ExplorerSetup(3, 16, 400),
            [A.Hold(538, 154, 159), A.Solution(), A.TapWidget("BtnClaim"), A.Tap(667, 1456), A.Wait(400), A.DragHook(604, 1456, 39), A.TapWidget("PauseButton"), A.Wait(700), A.TapWidget("HomeButton"), A.Wait(400), A.Hold(601, 188, 11)]);

        Assert.Null(violation);
    }
}
