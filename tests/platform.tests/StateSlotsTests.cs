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
        Assert.NotSame(first, slots.GetOrAdd<Session>());
    }

    [Fact]
    public void Each_engine_has_its_own_slots()
    {
        using var first = new Engine();
        using var second = new Engine();
        first.Slots.GetOrAdd<Session>().Value = 3;

        Assert.Equal(0, second.Slots.GetOrAdd<Session>().Value);
        Assert.Equal(3, first.Slots.GetOrAdd<Session>().Value);
    }
}
