/*
 * Checks the paths of moving hazards by advancing the engine and comparing position, rotation or
 * scale with values worked out from speed and time. Simple components are attached to bare
 * objects, while walkers, cross movers, swings and rotors are built from a HazardLayout. Most
 * tests sample at a given time; the patrol test goes one physics step at a time because it must
 * catch single motionless steps. Angles are compared through DeltaAngle, so -40 and 320 count as
 * the same.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;

namespace Lifeline.Tests.Game.Hazards;

public sealed class MoverTests : HazardScene
{
    [Fact]
    public void An_orbit_starts_at_radius_two_on_the_right_and_is_on_top_after_a_quarter_turn()
    {
        var centre = Engine.CreateObject("centre");
        var orbiter = Engine.CreateObject("orbiter").AddComponent<RotateEnemy>(r => r.rotationcenter = centre.Transform);
        RunFrames(1);
        Assert.Equal(new Vector3(2f, 0f, 0f), orbiter.Transform.Position);
        // A quarter turn in pi/4 seconds means 2 radians a second, so the orbiter goes from (2, 0)
        // to (0, 2). X changes fastest at the top, at 4 units a second, while Y is almost flat,
        // which is why X has the looser tolerance.
        RunUntil(MathF.PI / 4f);
        Assert.Equal(0f, orbiter.Transform.Position.X, 0.05f);
        Assert.Equal(2f, orbiter.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, orbiter.Transform.Position.Z);
    }

    [Fact]
    public void A_patrol_of_three_points_visits_them_in_a_loop_and_pauses_a_step_at_each()
    {
        var stops = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f) }
            .Select((p, i) =>
            {
                var stop = Engine.CreateObject($"stop {i}");
                stop.Transform.Position = p;
                return stop.Transform;
            }).ToList();
        var mover = Engine.CreateObject("mover");
        // The mover starts away from the route, so the next assertions show that its first frame
        // puts it on stop 0 and aims it at stop 1.
        mover.Transform.Position = new Vector3(5f, 5f, 0f);
        var patrol = mover.AddComponent<ObjectMove>(m =>
        {
            m.listPos = stops;
            m.speed = 1f;
        });
        RunFrames(1);
        Assert.Equal(stops[0].Position, mover.Transform.Position);
        Assert.Equal(1, patrol.curentIndex);

        // One unit at 1 unit per second is 50 steps of motion; the arrival step then only turns to the next point.
        var seen = new List<int> { patrol.curentIndex };
        var motionless = 0;
        // One loop takes about 50 + 50 + 71 steps of motion, the last leg being a diagonal of 1.41
        // units, plus one step at each stop. That is about 174, so 240 steps are enough to see
        // index 1 come round again.
        for (var step = 0; step < 240; step++)
        {
            var before = mover.Transform.Position;
            PhysicsStep();
            if (patrol.curentIndex != seen[^1])
            {
                seen.Add(patrol.curentIndex);
                // Counts the index changes whose step left the mover in place. The list starts
                // with one entry that was no change, so the count must end at seen.Count - 1.
                if (mover.Transform.Position == before) motionless++;
            }
        }
        Assert.Equal([1, 2, 0, 1], seen.Take(4));
        Assert.Equal(seen.Count - 1, motionless);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_patrol_with_fewer_than_two_points_goes_to_its_point_if_any_and_stays(int points, bool startHere)
    {
        var stops = Enumerable.Range(0, points).Select(_ =>
        {
            var stop = Engine.CreateObject("stop");
            stop.Transform.Position = new Vector3(1f, 1f, 0f);
            return stop.Transform;
        }).ToList();
        var mover = Engine.CreateObject("mover");
        mover.Transform.Position = new Vector3(-1f, 1f, 0f);
        mover.AddComponent<ObjectMove>(m =>
        {
            m.listPos = stops;
            m.speed = 1f;
            m.isStartThisPosition = startHere;
        });
        // The point is 2 units away at 1 unit a second, so 4 s leaves time to arrive and then
        // drift off if the mover did not stay. With no points, X must still be -1.
        RunUntil(4.0);
        Assert.Equal(points == 0 ? -1f : 1f, mover.Transform.Position.X, 0.001f);
    }

    [Theory]
    [InlineData("people", false)]
    [InlineData("obstacles", true)]
    [InlineData("enemy", true)]
    public void A_walker_turns_about_on_a_wall_or_an_enemy_but_not_on_a_person(string tagAhead, bool turns)
    {
        var walker = BuildHazard(new HazardLayout { kind = "enemy", mover = "walker", x = 0f, y = 0f, width = 0.6f, speed = 1f });
        // The block is centred 1.2 units up the walker's path, so at 1 unit a second 1.5 s is
        // enough to meet it. Both its layer and its tag differ for a person.
        Block("ahead", new Vector2(0f, 1.2f), new Vector2(2f, 0.6f), tagAhead == "people" ? GameLayers.People : GameLayers.Obstacles, tagAhead, trigger: true);
        RunUntil(1.5);
        var move = walker.GetComponent<MoveFront>()!;
        Assert.Equal(turns, !move.movingright);
        Assert.Equal(turns ? -1f : 1f, walker.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void A_cross_mover_turns_back_at_its_front_marker_and_forward_again_at_its_back_marker()
    {
        var mover = BuildHazard(new HazardLayout
        {
            kind = "enemy",
            mover = "cross",
            x = 0f,
            y = 0f,
            rotation = -90f,
            width = 0.6f,
            speed = 2f,
            points = [new Point2 { x = 2f, y = 0f }, new Point2 { x = -2f, y = 0f }],
        });
        var farthest = 0f;
        var nearest = 0f;
        // The -90 rotation points the mover's up along +X, towards the first marker. At 60 frames
        // a second, 300 frames at 2 units a second cover 10 units: 2 out, 4 back and 4 out again,
        // so both markers are met.
        for (var i = 0; i < 300; i++)
        {
            RunFrames(1);
            farthest = MathF.Max(farthest, mover.Transform.Position.X);
            nearest = MathF.Min(nearest, mover.Transform.Position.X);
        }
        Assert.InRange(farthest, 1.8f, 2.2f);
        Assert.InRange(nearest, -2.2f, -1.8f);
        Assert.Equal(0f, mover.Transform.Position.Y, 0.001f);
    }

    [Theory]
    [InlineData(0.0, -40f)]
    [InlineData(1.0, 0f)]
    [InlineData(2.0, 40f)]
    [InlineData(4.0, -40f)]
    public void A_swing_eases_between_where_it_starts_and_its_end_angle(double at, float degrees)
    {
        var pivot = BuildHazard(new HazardLayout { kind = "enemy", mover = "swing", rotation = -40f, sweepTo = 40f, time = 2f, armLength = 1f });
        // Only the ends and the middle are sampled, where a symmetric ease agrees with steady
        // motion. A swing across takes 2 s, so it is back at -40 after 4 s.
        RunUntil(at + Frame);
        Assert.Equal(0f, EulerMath.DeltaAngle(degrees, pivot.Transform.EulerAngles.Z), 1f);
    }

    [Fact]
    public void A_rotor_spins_its_arm_at_its_speed_in_degrees_per_second()
    {
        var rotor = BuildHazard(new HazardLayout { kind = "enemy", mover = "spin", speed = 90f, armLength = 1f });
        RunUntil(1.0);
        Assert.Equal(0f, EulerMath.DeltaAngle(90f, rotor.Transform.EulerAngles.Z), 2f);
        var blade = rotor.GetComponentInChildren<Lifeline.Platform.Physics.CircleCollider2D>()!;
        // The blade reaches x = 1 after a 90 degree anticlockwise turn, which means it began
        // hanging one unit below the pivot.
        Assert.Equal(1f, blade.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_simple_rotator_turns_about_the_world_axes()
    {
        var spinner = Engine.CreateObject("spinner").AddComponent<SimpleRotator>(r => r.rotationPerAxis = new Vector3(0f, 0f, -45f));
        // Two seconds at -45 degrees a second give -90, which is the same heading as 270.
        RunUntil(2.0);
        Assert.Equal(0f, EulerMath.DeltaAngle(270f, spinner.Transform.EulerAngles.Z), 1f);
    }

    [Fact]
    public void A_pulse_grows_to_a_tenth_more_in_point_seven_seconds_and_shrinks_back()
    {
        var pulsing = Engine.CreateObject("pulse").AddComponent<ScaleTween>();
        RunUntil(0.7 + Frame);
        Assert.Equal(1.1f, pulsing.Transform.LocalScale.X, 0.01f);
        RunUntil(1.4 + Frame);
        Assert.Equal(1f, pulsing.Transform.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// Ticks by the fixed step length instead of a frame's, so the patrol loop can compare
    /// positions across a single physics step.
    /// </summary>
    private void PhysicsStep() => Engine.Tick(Engine.Time.FixedDeltaTime, default);
}
