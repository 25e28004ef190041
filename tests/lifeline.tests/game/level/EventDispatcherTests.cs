/*
 * Checks the event dispatcher's bookkeeping: how callbacks are added, removed and called, and what
 * it logs when there is nobody to call. Listeners are kept by `EventID` in a static dispatcher,
 * and an event's entry goes away with its last callback. Most tests register callbacks that note
 * their runs in `_calls`, post an event, then look at the calls, the entry or the captured
 * warnings.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.Game.Level;

public sealed class EventDispatcherTests : GameStateFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    [Fact]
    public void The_same_callback_twice_is_called_twice_and_one_removal_leaves_one()
    {
        // Kept in a variable because removal has to be given the same delegate that was
        // registered.
        Action<Component?, object?> cb = (_, _) => _calls.Add("cb");
        EventDispatcher.RegisterListener(EventID.ReachedPeople, cb);
        EventDispatcher.RegisterListener(EventID.ReachedPeople, cb);
        EventDispatcher.PostEvent(EventID.ReachedPeople, null, null);
        Assert.Equal(2, _calls.Count);
        EventDispatcher.RemoveListener(EventID.ReachedPeople, cb);
        EventDispatcher.PostEvent(EventID.ReachedPeople, null, null);
        // Two calls from the first post and one from the second, since one of the two
        // registrations is left.
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void Removing_the_last_callback_removes_the_entry_and_a_post_then_warns()
    {
        Action<Component?, object?> cb = (_, _) => _calls.Add("cb");
        EventDispatcher.RegisterListener(EventID.UpdateDiamond, cb);
        EventDispatcher.RemoveListener(EventID.UpdateDiamond, cb);
        Assert.False(EventDispatcher.HasEntry(EventID.UpdateDiamond));
        // Capturing starts after the valid removal, so the two warnings come from the post and the
        // second removal, in that order.
        using var log = new LogCapture();
        EventDispatcher.PostEvent(EventID.UpdateDiamond, null, null);
        EventDispatcher.RemoveListener(EventID.UpdateDiamond, cb);
        Assert.Equal(new[]
        {
            "PostEvent, event : UpdateDiamond, no listener for this event",
            "RemoveListener, event : UpdateDiamond, no listener found",
        }, log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Removing_an_unregistered_callback_from_a_live_event_is_silent()
    {
        EventDispatcher.RegisterListener(EventID.UpdateDiamond, (_, _) => { });
        using var log = new LogCapture();
        // This lambda is a different delegate from the one registered, though it reads the same.
        // The event still has an entry, which is why no warning is due, unlike a removal from an
        // event with none.
        EventDispatcher.RemoveListener(EventID.UpdateDiamond, (_, _) => { });
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_throwing_listener_is_logged_dropped_and_the_next_one_still_runs()
    {
        var throws = 0;
        // The counter goes up before the throw, so it counts attempts. Two posts with a count of 1
        // show that the listener was dropped after its first failure.
        EventDispatcher.RegisterListener(EventID.PeopleDie, (_, _) => { throws++; throw new InvalidOperationException("gone"); });
        EventDispatcher.RegisterListener(EventID.PeopleDie, (_, _) => _calls.Add("after"));
        using var log = new LogCapture();
        EventDispatcher.PostEvent(EventID.PeopleDie, null, null);
        EventDispatcher.PostEvent(EventID.PeopleDie, null, null);
        Assert.Equal(1, throws);
        Assert.Equal(new[] { "after", "after" }, _calls);
        // A single warning for two posts: the second post no longer meets the failing listener.
        Assert.Equal(new[] { "Error when PostEvent : PeopleDie, message : gone" }, log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_throwing_only_listener_removes_the_entry()
    {
        EventDispatcher.RegisterListener(EventID.SellectSkin, (_, _) => throw new InvalidOperationException("x"));
        EventDispatcher.PostEvent(EventID.SellectSkin, null, null);
        // Dropping a listener for throwing cleans up the entry just as `RemoveListener` does.
        Assert.False(EventDispatcher.HasEntry(EventID.SellectSkin));
    }

    [Fact]
    public void A_listener_removing_itself_and_others_mid_post_never_reads_past_the_end()
    {
        // Both variables are declared before the lambdas because `first` refers to itself and to
        // `second`; they are read when the event is posted, by which time both are set.
        Action<Component?, object?>? second = null;
        Action<Component?, object?> first = null!;
        first = (_, _) =>
        {
            _calls.Add("first");
            // The list shrinks from two to none while the post is still on its first item, so a
            // loop that kept the old count would read past the end.
            EventDispatcher.RemoveListener(EventID.ReachedPeople, first);
            EventDispatcher.RemoveListener(EventID.ReachedPeople, second!);
        };
        second = (_, _) => _calls.Add("second");
        EventDispatcher.RegisterListener(EventID.ReachedPeople, first);
        EventDispatcher.RegisterListener(EventID.ReachedPeople, second);
        EventDispatcher.PostEvent(EventID.ReachedPeople, null, null);
        Assert.Equal(new[] { "first" }, _calls);
        Assert.False(EventDispatcher.HasEntry(EventID.ReachedPeople));
    }

    [Fact]
    public void Clear_all_then_post_warns_and_the_extension_passes_the_sender()
    {
        // The extension is called on a component, which it passes on as the sender.
        var poster = Engine.CreateObject("poster").AddComponent<Probe>();
        Component? seen = null;
        poster.RegisterListener(EventID.UpdateDiamond, (sender, param) => seen = sender);
        poster.PostEvent(EventID.UpdateDiamond);
        Assert.Same(poster, seen);
        EventDispatcher.ClearAllListener();
        using var log = new LogCapture();
        poster.PostEvent(EventID.UpdateDiamond);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Empty, as a test needs only some component to post from.
    /// </summary>
    private sealed class Probe : Component;
}
