/*
 * Replays fixed lists of actions, each on a fresh game of a given seed, level and diamond balance,
 * and expects no invariant to break. ExplorerRun.Replay steps the game once, performs the actions
 * in order and stops at the first violation; if none came, it plays 660 more frames so that rules
 * needing time can still break. A violation of any invariant fails the fact, not only the one its
 * name describes. Seed, order, coordinates and wait lengths belong together, since changing one
 * can shift what follows.
 */
using A = Lifeline.Tests.Explorer.ExplorerAction;

namespace Lifeline.Tests.Explorer;

/// <summary>Faults the explorer found, each kept as the shrunk replay that showed it.</summary>
public sealed class ExplorerRegressionTests
{
    [Fact]
    public void The_collected_calendar_gives_the_start_page_back_so_tap_to_play_is_pressed_on_it()
    {
        // A TapWidget whose name finds no target steps one frame instead of failing, so these
        // strings must match the game's widget names for the replay to reach the reward panel.
        var violation = ExplorerRun.Replay(new ExplorerSetup(2, 41, 40),
            [A.Wait(400), A.TapWidget("BtnClaim"), A.Wait(30), A.TapWidget("PanelReward"), A.Wait(400), A.Solution()]);

        Assert.Null(violation);
    }

    [Fact]
    public void A_drag_from_the_hook_under_the_pause_card_leaves_the_hook_alone()
    {
        // The drag presses wherever the hook is at that moment, whatever covers it, then takes 33
        // moves to reach (14, 1904): 35 frames with the press and the release.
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
        // One opening step and 61 waited frames put the tap after frame 62, while the calendar is
        // still popping in; another length would test another moment.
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

    [Fact]
    public void A_back_press_while_the_pause_panel_hides_after_home_does_not_pause_again()
    {
        // Wait(94762) far exceeds the 700 frames of the longest random wait because the shrinker
        // swaps chunks for waits of equal length and sums neighbours. The closing Solution and
        // Wait(5) set how long after the HomeButton tap the back key goes down.
        var violation = ExplorerRun.Replay(new ExplorerSetup(3054, 12, 20000),
            [A.Wait(94762), A.TapWidget("Switch"), A.TapWidget("Switch"), A.TapWidget("AccessibilityCloseButton"), A.Solution(), A.Hold(364, 562, 84), A.Wait(405), A.TapWidget("Switch"), A.Tap(224, 1360), A.TapWidget("Switch"), A.DragHook(956, 1509, 12), A.Back(), A.Tap(81, 1141), A.Tap(935, 995), A.Tap(1071, 821), A.Tap(948, 238), A.Solution(), A.TapWidget("BtnSkins"), A.TapWidget("BtnNext"), A.Back(), A.Tap(1011, 526), A.Hold(604, 1309, 133), A.TapWidget("BtnSettings"), A.DoubleTap(742, 212), A.Hold(378, 63, 25), A.Tap(283, 1341), A.TapWidget("AccessibilityButton"), A.TapWidget("Switch"), A.TapWidget("AccessibilityCloseButton"), A.Tap(537, 161), A.DoubleTap(142, 2), A.Tap(265, 1548), A.Back(), A.Back(), A.DragHook(984, 1233, 26), A.Back(), A.DragHook(604, 1456, 23), A.Tap(561, 1013), A.Tap(894, 1076), A.Tap(544, 1753), A.Careless(), A.Solution(), A.DragHook(395, 354, 8), A.Wait(30), A.Back(), A.DoubleTap(417, 1659), A.Back(), A.DragHook(1000, 1433, 12), A.DoubleTap(418, 66), A.Hold(1072, 1689, 82), A.Wait(700), A.Careless(), A.Solution(), A.DragHook(359, 1579, 44), A.Solution(), A.Tap(463, 1442), A.TapWidget("HintButton"), A.Solution(), A.Hold(782, 1302, 147), A.Tap(778, 29), A.Solution(), A.TapWidget("HintButton"), A.TapWidget("AdClose"), A.DragHook(604, 1456, 42), A.DragHook(604, 1456, 13), A.Wait(60), A.TapWidget("HintButton"), A.Hold(574, 1875, 97), A.Back(), A.TapWidget("PauseButton"), A.Hold(64, 934, 74), A.Back(), A.TapWidget("PauseSettingsButton"), A.TapWidget("PauseSettingsButton"), A.Solution(), A.TapWidget("HomeButton"), A.Solution(), A.Wait(5), A.Back()]);

        Assert.Null(violation);
    }
}
