/*
 * Checks the one-line hints shown when a save first meets a kind of thing. The first tests call
 * `StepNovelties.Of` on bare layouts to see which kinds it names and in what order. The others
 * load a real step, look for `FirstSightHint` components, and follow them through a second load
 * and through the first ride. What has been taught is kept in `GameData`, so it outlives a load
 * within a test.
 */
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;

namespace Lifeline.Tests.Game.Level;

/// <summary>The first time a save meets a kind of thing, one line beside it says what it does; never again after.</summary>
public sealed class FirstSightHintsTests : StepFixture
{
    private static HazardLayout Hazard(string kind, string mover = "", string rhythm = "") => new() { kind = kind, mover = mover, rhythm = rhythm, x = 1f, y = 1f };

    /// <summary>
    /// The kind depends on more than the hazard's own name. A laser is told apart by its rhythm,
    /// and an enemy by its mover: patrol and walker make it a moving enemy, swing and spin a moving
    /// obstacle.
    /// </summary>
    public static TheoryData<string, HazardLayout> HazardKinds => new()
    {
        { "blinkingBeam", Hazard("laser", rhythm: "blink") },
        { "blinkingBeam", Hazard("laserWave") },
        { "sweepingBeam", Hazard("laser", rhythm: "sweep") },
        { "beam", Hazard("laser") },
        { "beam", Hazard("lineLaser") },
        { "gun", Hazard("gun") },
        { "cannon", Hazard("cannon") },
        { "bomb", Hazard("bomb", mover: "orbit") },
        { "enemy", Hazard("enemy") },
        { "movingEnemy", Hazard("enemy", mover: "patrol") },
        { "movingEnemy", Hazard("enemy", mover: "walker") },
        { "movingObstacle", Hazard("enemy", mover: "swing") },
        { "movingObstacle", Hazard("enemy", mover: "spin") },
    };

    [Theory]
    [MemberData(nameof(HazardKinds))]
    public void Each_hazard_is_named_by_its_kind_with_a_short_line(string kind, HazardLayout hazard)
    {
        var step = new StepLayout { hazards = { hazard } };
        // `Single` also checks that one hazard never yields two hints, such as a plain beam beside
        // a blinking one.
        var novelty = Assert.Single(StepNovelties.Of(step));
        Assert.Equal(kind, novelty.Kind);
        Assert.InRange(novelty.Line.Length, 10, 48);
    }

    [Fact]
    public void People_come_first_and_each_kind_once_at_its_first_place()
    {
        // The hazards are written first and the waiting people last, so the expected order cannot
        // come from the order here. The second gun and the second diamond must add nothing.
        var step = new StepLayout
        {
            hazards = { Hazard("gun"), new HazardLayout { kind = "gun", x = 3f, y = 3f } },
            diamonds = { new PlacedObject { x = 2f, y = 2f }, new PlacedObject { x = 4f, y = 4f } },
            waiting = { new PlacedObject { x = -1f, y = 0f } },
        };
        var kinds = StepNovelties.Of(step);
        Assert.Equal(new[] { "waiting", "diamond", "gun" }, kinds.Select(k => k.Kind));
        // The place is that of the first diamond, not of the one at (4, 4).
        Assert.Equal(new System.Numerics.Vector2(2f, 2f), kinds[1].At);
    }

    private StepLayout WithFriendAndBeamAtTheEdge()
    {
        // The friend stands 0.3 from the left edge at -5 and the beam 0.4 from the right edge at
        // 5, so a hint centred on either would stick out of view unless it is moved inwards.
        var step = StraightDrop();
        step.waiting.Add(new PlacedObject { x = -4.7f, y = 1.5f });
        step.hazards.Add(new HazardLayout { kind = "laser", x = 4.6f, y = 1.6f, rotation = 180f, length = 3f });
        return step;
    }

    [Fact]
    public void A_fresh_save_is_shown_each_new_thing_once_on_screen_and_never_again()
    {
        Load(new[] { new[] { StraightDrop() }, new[] { WithFriendAndBeamAtTheEdge() } }, level: 2);
        Sim.Step(3);
        var lines = Engine.FindAll<FirstSightHint>();
        // One line for the friend and one for the beam.
        Assert.Equal(2, lines.Count);
        foreach (var line in lines)
        {
            var text = line.SceneObject.GetComponentInChildren<Lifeline.Platform.Rendering.TextRenderer>()!.Text;
            // The pill is centred on the hint's position, so half its width on each side must stay
            // within -5 to 5.
            var half = FirstSightHints.PillWidth(text) * 0.5f;
            var x = line.Transform.Position.X;
            Assert.True(x - half >= -5f && x + half <= 5f, $"\"{text}\" spans {x - half:0.00}..{x + half:0.00}");
        }
        Assert.True(GameData.IsTaught("waiting") && GameData.IsTaught("beam"));

        // The same levels are loaded again without clearing the save, so only the taught marks
        // differ from the first load.
        Load(new[] { new[] { StraightDrop() }, new[] { WithFriendAndBeamAtTheEdge() } }, level: 2);
        Sim.Step(3);
        Assert.Empty(Engine.FindAll<FirstSightHint>());
    }

    [Fact]
    public void A_line_goes_a_few_seconds_after_the_first_people_ride()
    {
        Load(new[] { new[] { StraightDrop() }, new[] { WithFriendAndBeamAtTheEdge() } }, level: 2);
        // The rope hooked and let go, nobody sent yet.
        new Lifeline.Game.Level.Solution.SolutionPlayer(Sim).Play(Scene, StraightDrop().solution.Take(5).ToList(), maxSeconds: 0);
        Assert.NotEmpty(Engine.FindAll<FirstSightHint>());
        // The press is held, not released, while the test waits for the first rider.
        Sim.PointerDownWorld(new System.Numerics.Vector2(0f, -8f));
        Assert.True(Sim.RunUntil(() => Scene.Game.PeopleOnRope > 0, 120), "nobody rode");
        // The two checks stand half a second before and half a second after the moment the hint
        // should go, which leaves room for frame timing.
        Sim.StepSeconds(FirstSightHint.SecondsAfterRiding - 0.5);
        Assert.NotEmpty(Engine.FindAll<FirstSightHint>());
        Sim.StepSeconds(1.0);
        Assert.Empty(Engine.FindAll<FirstSightHint>());
    }
}
