using A = Lifeline.Tests.Explorer.ExplorerAction;

namespace Lifeline.Tests.Explorer;

public sealed class ActionShrinkerTests
{
    /// <summary>
    /// A stand-in replay: a tap takes two frames, a wait its own count, anything else one; the fault shows when
    /// the tap at (5, 5) begins on frame 11 exactly, and the replay stops at the action that showed it.
    /// </summary>
    private static List<int>? FramesWhenTimedTapFails(IReadOnlyList<A> actions)
    {
        var frames = new List<int>();
        var at = 0;
        foreach (var action in actions)
        {
            var taken = action.Kind switch { ExplorerActionKind.Tap => 2, ExplorerActionKind.Wait => action.Frames, _ => 1 };
            frames.Add(taken);
            if (action == A.Tap(5, 5) && at == 11) return frames;
            at += taken;
        }
        return null;
    }

    [Fact]
    public void A_fault_that_hangs_on_timing_shrinks_to_a_wait_of_the_same_length_and_the_action_that_shows_it()
    {
        List<A> failing = [A.Tap(1, 1), A.Back(), A.Tap(2, 2), A.Wait(3), A.Back(), A.Tap(3, 3), A.Tap(5, 5), A.Tap(4, 4), A.Back(), A.Wait(9)];
        var shrinker = new ActionShrinker(FramesWhenTimedTapFails);

        var shrunk = shrinker.Shrink(failing, [2, 1, 2, 3, 1, 2, 2, 2, 1, 9]);

        Assert.Equal([A.Wait(11), A.Tap(5, 5)], shrunk);
    }

    [Fact]
    public void A_list_that_stops_failing_when_anything_goes_is_left_as_it_is()
    {
        List<A> failing = [A.Wait(11), A.Tap(5, 5)];

        var shrunk = new ActionShrinker(FramesWhenTimedTapFails).Shrink(failing, [11, 2]);

        Assert.Equal(failing, shrunk);
    }
}
