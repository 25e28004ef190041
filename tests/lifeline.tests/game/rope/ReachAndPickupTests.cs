/*
 * Checks the counter that ends a step, the pickup of waiting people and the climber who joins
 * riders. The tests change the game's lists and counts or deliver trigger hits by hand, then read
 * the result from the scene. The pickup test also steps the clock, as its subject is the time
 * between starts.
 */
using Lifeline.Game.Level;
using Lifeline.Game.Rope;

namespace Lifeline.Tests.Game.Rope;

public sealed class ReachAndPickupTests : StepFixture
{
    [Fact]
    public void The_step_ends_a_second_after_enough_have_arrived_and_nobody_is_under_way()
    {
        LoadSingle(StraightDrop(people: 6, finish: 5));
        WaitForPeople();
        var game = Scene.Game;
        var counter = Engine.FindFirst<ReachedPeople>()!;
        for (var i = 0; i < 4; i++) game.reachedpeople.Add(game.listPeople[i]);
        counter.DisplayData();
        Assert.Equal("4/5", counter.text!.Text);
        game.reachedpeople.Add(game.listPeople[4]);
        // Five of five have arrived, but one person is still on the rope, so DisplayData must hold
        // back the win. Once the count is 0, the same call sets checkWin.
        game.PeopleOnRope = 1;
        counter.DisplayData();
        Assert.False(Scene.Level.checkWin);
        game.PeopleOnRope = 0;
        counter.DisplayData();
        Assert.Equal("5/5", counter.text.Text);
        Assert.True(Scene.Level.checkWin);
        // The end is only scheduled at this point, so the test looks for the pending call and does
        // not run the second out.
        Assert.True(counter.IsCallPending(nameof(ReachedPeople.CompletedLevel)));
    }

    [Fact]
    public void Waiting_people_picked_up_by_one_carrier_start_riding_a_twentieth_of_a_second_apart()
    {
        var layout = StraightDrop(people: 3, finish: 1);
        for (var i = 0; i < 3; i++) layout.waiting.Add(new Lifeline.Game.Level.Layout.PlacedObject { x = 3f + i, y = 0f });
        LoadSingle(layout);
        WaitForPeople();
        Scene.Game.Calculate();
        var carrier = Scene.Game.listPeople[0].SceneObject.GetComponent<Follow>()!;
        Scene.Game.ActivePeople(0);
        // Frames of 0.01 s are fine enough to measure gaps of 0.05 s to within one frame.
        Sim.FrameSeconds = 0.01;
        Sim.Step();
        var waiting = Engine.FindAll<PeopleToHelp>();
        var carrierBox = carrier.box!;
        // All three touch the carrier in the same frame, so any gap between their starts comes
        // from the pickup order and not from the time of contact.
        foreach (var w in waiting) w.OnTriggerEnter2D(carrierBox);
        var started = new double?[3];
        for (var f = 0; f < 30; f++)
        {
            Sim.Step();
            // Only the first frame in which a person's Follow is enabled is kept. Starts near
            // 0.05, 0.10 and 0.15 s fit well within the 0.30 s covered.
            for (var i = 0; i < 3; i++)
                if (started[i] is null && waiting[i].myFollow.Enabled) started[i] = f * 0.01;
        }
        Assert.Equal(3, carrier.countHelp);
        Assert.InRange(started[0]!.Value, 0.03, 0.06);
        Assert.InRange(started[1]!.Value - started[0]!.Value, 0.04, 0.06);
        Assert.InRange(started[2]!.Value - started[1]!.Value, 0.04, 0.06);
    }

    [Fact]
    public void A_climber_is_counted_once_and_stays_where_it_reached_the_zone()
    {
        var layout = StraightDrop(people: 3, finish: 1);
        layout.climbers.Add(new Lifeline.Game.Level.Layout.PlacedObject { x = 3f, y = 0f });
        LoadSingle(layout);
        WaitForPeople();
        var climber = Engine.FindFirst<JoinPeople>()!;
        var rider = Scene.Game.listPeople[0].SceneObject.GetComponent<Lifeline.Platform.Physics.Collider2D>()!;
        var zone = Scene.EndZone.GetComponent<Lifeline.Platform.Physics.Collider2D>()!;
        climber.OnTriggerEnter2D(rider);
        Assert.True(climber.follow);
        climber.OnTriggerEnter2D(zone);
        // A rider touches the climber again after it has arrived; this must neither start it
        // following nor let the next zone hit add it a second time.
        climber.OnTriggerEnter2D(rider);
        climber.OnTriggerEnter2D(zone);
        Assert.False(climber.follow);
        Assert.Single(Scene.Game.reachedpeople, t => t == climber.Transform);
    }
}
