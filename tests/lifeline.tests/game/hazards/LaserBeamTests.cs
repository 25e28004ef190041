/*
 * Covers two kinds of beam, the LaserBeam of a "laser" hazard and the drawn line of a "lineLaser",
 * and what each does to the people it meets. Obstacles and people are boxes made with Block and
 * set across the beam's path, which runs along X. A few frames are run before most checks so that
 * the beam has started and cast.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Beams;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Hazards;

public sealed class LaserBeamTests : HazardScene
{
    /// <summary>
    /// The beam starts at x = -4, so the default reach of 8 takes it to x = 4, across the origin
    /// where the tests put their targets. Inactive children are searched too, so the beam is found
    /// whatever state it is built in.
    /// </summary>
    private LaserBeam SteadyBeamAlongX(float reach = 8f)
    {
        var emitter = BuildHazard(new HazardLayout { kind = "laser", x = -4f, y = 0f, length = reach });
        return emitter.GetComponentInChildren<LaserBeam>(includeInactive: true)!;
    }

    [Fact]
    public void A_hit_is_reported_at_once_and_then_held_back_for_the_trigger_interval()
    {
        var beamObject = Engine.CreateObject("beam");
        beamObject.Transform.Position = new Vector3(-3f, 0f, 0f);
        var beam = beamObject.AddComponent<LaserBeam>(b => b.MaxLength = 10f);
        Block("wall", new Vector2(2f, 0f), new Vector2(0.5f, 2f), GameLayers.Obstacles);
        var reports = new List<double>();
        beam.LaserHitTriggered += _ => reports.Add(Engine.Time.Time);
        RunFrames(1);
        beam.SetState(true);
        // No frame has run since SetState, so this report was made inside that call.
        Assert.Single(reports);
        RunUntil(1.0 + reports[0] - 1e-3);
        // Gaps of 0.25 to 0.3 s put the fourth report between 0.75 and 0.9 s after the first,
        // inside the second watched, and a fifth no sooner than 1 s. The extra 0.05 s is three
        // frames of slack.
        Assert.Equal(4, reports.Count);
        for (var i = 1; i < reports.Count; i++) Assert.InRange(reports[i] - reports[i - 1], 0.25 - 1e-6, 0.25 + 0.05 + 1e-6);
    }

    [Fact]
    public void A_beam_that_is_off_neither_casts_nor_reports()
    {
        var beamObject = Engine.CreateObject("beam");
        var beam = beamObject.AddComponent<LaserBeam>(b => b.MaxLength = 10f);
        Block("wall", new Vector2(2f, 0f), new Vector2(0.5f, 2f), GameLayers.Obstacles);
        var reports = 0;
        beam.LaserHitTriggered += _ => reports++;
        beam.SetState(true);
        beam.SetState(false);
        RunUntil(1.0);
        // The one report is from the moment of switching on. The second that follows spans several
        // intervals, so a beam still casting would have added more.
        Assert.Equal(1, reports);
        Assert.False(beam.IsHitting);
    }

    [Fact]
    public void A_lit_beam_stops_at_an_obstacle_and_shows_its_pieces_there()
    {
        var beam = SteadyBeamAlongX();
        Block("wall", new Vector2(1f, 0f), new Vector2(0.4f, 2f), GameLayers.Obstacles);
        RunFrames(4);
        Assert.True(beam.IsHitting);
        // The wall is centred on x = 1 and 0.4 wide, so its near face is at 0.8.
        Assert.Equal(0.8f, beam.EndPoint.X, 0.01f);
        Assert.True(beam.PiecesVisible);
        Assert.True(beam.EndPiece!.GetComponentInChildren<Renderer>()!.Visible);
        Assert.Equal(0.8f, beam.EndPiece.Transform.Position.X, 0.01f);
        beam.SetState(false);
        Assert.False(beam.EndPiece.GetComponentInChildren<Renderer>()!.Visible);
        Assert.False(beam.MiddlePiece!.Visible);
    }

    [Fact]
    public void A_beam_passes_through_enemies_and_reaches_its_full_length_in_the_open()
    {
        var beam = SteadyBeamAlongX(reach: 6f);
        // Lies right in the beam's path at the origin, so the full length of 6 can be reached only
        // by passing through it.
        Block("saw", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), GameLayers.Enemies, "enemy", trigger: true);
        RunFrames(4);
        Assert.False(beam.IsHitting);
        Assert.Equal(6f, beam.Length, 0.001f);
    }

    [Fact]
    public void A_person_still_waiting_for_its_turn_survives_a_beam()
    {
        using var log = new LogCapture();
        // Centred at -0.21 with a height of 0.42, the box has its top edge exactly on the beam's
        // line at y = 0.
        var person = Block("Person", new Vector2(0f, -0.21f), new Vector2(0.28f, 0.42f), GameLayers.People, "people", trigger: true);
        var follow = person.AddComponent<Follow>(f =>
        {
            f.box = person.GetComponent<BoxCollider2D>();
            f.Enabled = false;
        });
        SteadyBeamAlongX();
        RunUntil(1.0);
        // The log lines show that the beam did reach the person; without them, surviving could
        // just mean it was missed.
        Assert.Contains("death:Person", log.Messages(LogLevel.Info));
        Assert.Contains("death3", log.Messages(LogLevel.Info));
        Assert.True(follow.box!.Enabled);
        Assert.False(person.IsDestroyed);
    }

    [Fact]
    public void A_chasing_climber_dies_with_a_push_straight_down()
    {
        var climber = Block("Climber", new Vector2(0f, -0.21f), new Vector2(0.28f, 0.42f), GameLayers.Hazards, "people", trigger: true);
        var join = climber.AddComponent<JoinPeople>();
        RunFrames(1);
        join.follow = true;
        SteadyBeamAlongX();
        RunFrames(12);
        var body = climber.GetComponent<RigidBody2D>();
        // Block adds only a collider, so a body on the climber now was added along the way and
        // carries the push.
        Assert.NotNull(body);
        Assert.False(join.follow);
        Assert.True(body.Velocity.Y < -2f);
        Assert.Equal(0f, body.Velocity.X, 0.001f);
        Assert.False(climber.GetComponent<BoxCollider2D>()!.Enabled);
        // Death is not immediate removal: the climber stays in the scene for a while and is gone
        // within these 3.1 s.
        RunUntil(Engine.Time.Time + 3.1);
        Assert.True(climber.IsDestroyed);
    }

    [Fact]
    public void A_line_beam_that_meets_nothing_is_drawn_far_past_the_view_without_a_spark()
    {
        var laser = BuildHazard(new HazardLayout { kind = "lineLaser", x = -4f, y = 3f });
        RunFrames(2);
        var line = laser.GetComponent<Lifeline.Platform.Rendering.LineRenderer>()!;
        // Point 1 is the far end of the line, measured from the laser's own x of -4.
        Assert.Equal(-4f + Laser.UnblockedLength, line.GetPosition(1).X, 0.01f);
        Assert.False(laser.Transform.Find("Spark")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_line_beam_marks_a_rider_once_and_lets_it_ride_on()
    {
        var rider = Block("Rider", new Vector2(0f, 3f), new Vector2(0.28f, 0.42f), GameLayers.People, "people", trigger: true);
        var follow = rider.AddComponent<Follow>(f => f.Enabled = false);
        // Given a speed first so that the zero found below shows the beam stopped it.
        follow.movespeed = 8f;
        Engine.CreateObject("Effects").AddComponent<EffectManager>();
        var laser = BuildHazard(new HazardLayout { kind = "lineLaser", x = -4f, y = 3f });
        RunFrames(2);
        // The rider began with the "people" tag, so the default tag here is the mark the beam
        // left, along with the zero speed and the disabled collider.
        Assert.Equal(SceneObject.DefaultTag, rider.Tag);
        Assert.Equal(0f, follow.movespeed);
        Assert.False(rider.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(rider.IsDestroyed);
        // Without its collider the marked rider no longer stops the beam.
        Assert.False(laser.Transform.Find("Spark")!.SceneObject.ActiveSelf);
    }
}
