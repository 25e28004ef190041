/*
 * Checks StateSlots, a holder that keeps at most one value for each type, with the type itself as
 * the key. Get only looks, GetOrAdd makes the value when the slot is empty, and Set with null
 * empties it. The last two tests check that engines do not share slots and that threads racing on
 * an empty slot agree on one value.
 */
namespace Lifeline.Platform.Tests;

public class StateSlotsTests
{
    private sealed class Session
    {
        public int Value;
    }

    private sealed class Other;

    [Fact]
    public void A_slot_is_empty_until_set_and_holds_one_value_per_type()
    {
        var slots = new StateSlots();
        Assert.Null(slots.Get<Session>());

        var session = slots.GetOrAdd<Session>();
        session.Value = 5;
        var other = new Other();
        slots.Set(other);

        // A filled slot hands back the stored object; a new one here would lose the Value set
        // above.
        Assert.Same(session, slots.GetOrAdd<Session>());
        Assert.Same(session, slots.Get<Session>());
        Assert.Same(other, slots.Get<Other>());
    }

    [Fact]
    public void Setting_null_empties_one_slot_and_clear_empties_them_all()
    {
        var slots = new StateSlots();
        slots.Set(new Other());
        var first = slots.GetOrAdd<Session>();

        slots.Set<Other>(null);
        Assert.Null(slots.Get<Other>());
        Assert.Same(first, slots.Get<Session>());

        slots.Clear();
        Assert.Null(slots.Get<Session>());
        // After Clear the next request must build a new object and not bring back the one held
        // before.
        Assert.NotSame(first, slots.GetOrAdd<Session>());
    }

    [Fact]
    public void Each_engine_has_its_own_slots()
    {
        using var first = new Engine();
        using var second = new Engine();
        first.Slots.GetOrAdd<Session>().Value = 3;

        // The second engine makes its own Session, whose Value starts at 0 in spite of the 3
        // written through the first.
        Assert.Equal(0, second.Slots.GetOrAdd<Session>().Value);
        Assert.Equal(3, first.Slots.GetOrAdd<Session>().Value);
    }

    [Fact]
    public void Threads_asking_an_empty_slot_at_once_all_get_the_one_value_made()
    {
        const int threads = 8;
        const int rounds = 500;
        var slots = new StateSlots[rounds];
        // The race exists only while a slot is empty, so every round needs an unused StateSlots.
        for (var round = 0; round < rounds; round++) slots[round] = new StateSlots();
        var seen = new Session[rounds, threads];
        using var start = new Barrier(threads);

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (var round = 0; round < rounds; round++)
            {
                // Releases the threads when all 8 have arrived, so their requests for the same
                // round collide as closely as possible.
                start.SignalAndWait();
                seen[round, t] = slots[round].GetOrAdd<Session>();
            }
        });

        // A thread that had been given a value of its own, later discarded, would differ here from
        // the stored one.
        for (var round = 0; round < rounds; round++)
            for (var t = 0; t < threads; t++)
                Assert.Same(slots[round].Get<Session>(), seen[round, t]);
    }
}
