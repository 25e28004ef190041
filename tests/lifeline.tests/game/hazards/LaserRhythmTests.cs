/*
 * Samples laser beams at chosen moments and checks whether they are lit, warning or turned to the
 * right angle. Most hazards are built from a HazardLayout through BuildHazard, while two of the
 * wave tests wire a LaserAutoTime to holders made by hand. RunUntil takes a time since the start
 * of the scene, not a span, so several calls in one test must go forward. The sampled times sit
 * just either side of each expected switch, which leaves room for frame rounding.
 */
using Lifeline.Game.Hazards;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Beams;
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.Game.Hazards;

public sealed class LaserRhythmTests : HazardScene
{
    private static HazardLayout Blinking(float delay, float on, float off) =>
        new() { kind = "laser", x = -4f, y = 0f, rhythm = "blink", delay = delay, timeOn = on, timeOff = off };

    /// <summary>
    /// Inactive children are searched too, so the beam is found even if its object is switched off
    /// while dark.
    /// </summary>
    private LaserBeam BeamOf(SceneObject emitter) => emitter.GetComponentInChildren<LaserBeam>(includeInactive: true)!;

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.95, false)]
    [InlineData(1.05, true)]
    [InlineData(2.9, true)]
    [InlineData(3.1, false)]
    [InlineData(5.9, false)]
    [InlineData(6.1, true)]
    [InlineData(7.9, true)]
    [InlineData(8.1, false)]
    [InlineData(11.1, true)]
    public void A_blinking_beam_is_dark_for_its_delay_then_on_for_time1_and_off_for_time2(double at, bool lit)
    {
        // With delay 1, on 2 and off 3 the period is 5 s, so the beam is lit from 1 to 3, 6 to 8
        // and 11 to 13.
        var beam = BeamOf(BuildHazard(Blinking(delay: 1f, on: 2f, off: 3f)));
        RunUntil(at);
        Assert.Equal(lit, beam.IsOn);
    }

    [Theory]
    [InlineData(0.4, false)]
    [InlineData(0.7, true)]
    [InlineData(3.3, false)]
    [InlineData(5.7, true)]
    [InlineData(6.1, false)]
    public void The_warning_runs_only_in_the_last_moments_before_a_beam_lights(double at, bool warning)
    {
        // Lighting falls at 1 and 6 s. The rows at 0.7 and 5.7 are 0.3 s ahead and warn; 0.4 is
        // 0.6 s ahead and does not, and 6.1 shows the warning ending once the beam is lit.
        var beam = BeamOf(BuildHazard(Blinking(delay: 1f, on: 2f, off: 3f)));
        RunUntil(at);
        Assert.Equal(warning, beam.IsWarning);
    }

    [Theory]
    [InlineData(0, 1.4, false)]
    [InlineData(0, 1.6, true)]
    [InlineData(0, 2.4, true)]
    [InlineData(0, 2.6, false)]
    [InlineData(0, 3.6, true)]
    [InlineData(1, 1.9, false)]
    [InlineData(1, 2.1, true)]
    [InlineData(1, 3.1, false)]
    [InlineData(7, 4.9, false)]
    [InlineData(7, 5.1, true)]
    [InlineData(7, 6.1, false)]
    [InlineData(7, 7.1, true)]
    public void A_wave_lights_beam_k_at_k_plus_one_staggers_plus_time1_then_blinks_every_two_time1(int index, double at, bool lit)
    {
        var holders = new List<SceneObject>();
        var beams = new List<LaserBeam>();
        // Beam k first lights at (k + 1) * 0.5 + 1: 1.5 s for beam 0, 2 s for beam 1 and 5 s for
        // beam 7. It then alternates 1 s lit and 1 s dark, so beam 0 is lit again at 3.5 s.
        for (var k = 0; k < 8; k++)
        {
            var holder = Engine.CreateObject($"holder {k}");
            var beamObject = Engine.CreateObject("beam", holder);
            beams.Add(beamObject.AddComponent<LaserBeam>());
            holders.Add(holder);
        }
        Engine.CreateObject("wave").AddComponent<LaserAutoTime>(w =>
        {
            // The wave is given the holders, not the beams beneath them, and a holder's place in
            // the list sets its stagger.
            w.listLaser = holders;
            w.time1 = 1f;
            w.time2 = 0.5f;
        });
        RunUntil(at);
        Assert.Equal(lit, beams[index].IsOn);
    }

    [Fact]
    public void A_wave_with_fewer_than_eight_beams_runs_the_ones_it_has()
    {
        // Capture begins before the wave exists, so errors logged during its setup count as well.
        using var log = new LogCapture();
        var holder = Engine.CreateObject("only holder");
        var beam = Engine.CreateObject("beam", holder).AddComponent<LaserBeam>();
        Engine.CreateObject("wave").AddComponent<LaserAutoTime>(w =>
        {
            w.listLaser = [holder];
            w.time1 = 1f;
            w.time2 = 0.5f;
        });
        RunUntil(1.6);
        Assert.True(beam.IsOn);
        RunUntil(2.6);
        Assert.False(beam.IsOn);
        // An eighth beam would first light at 5 s, so running to 9 s passes the turns of the seven
        // absent beams.
        RunUntil(9);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_steady_beam_of_a_wave_stays_lit_until_its_first_lighting_and_then_blinks()
    {
        var wave = BuildHazard(new HazardLayout
        {
            kind = "laserWave",
            timeOn = 1f,
            stagger = 0.5f,
            points = Enumerable.Range(0, 8).Select(k => new Point2 { x = -4f, y = k * 0.8f }).ToList(),
        });
        // Child 7 is the last beam, first lit by the wave at 8 * 0.5 + 1 = 5 s and dark from 6 s.
        // Being lit at 0.1 s therefore comes from its steady state, not from the wave.
        var beam = wave.Transform.GetChild(7).SceneObject.GetComponentInChildren<LaserBeam>(includeInactive: true)!;
        RunUntil(0.1);
        Assert.True(beam.IsOn);
        RunUntil(5.9);
        Assert.True(beam.IsOn);
        RunUntil(6.1);
        Assert.False(beam.IsOn);
    }

    [Theory]
    [InlineData(0.0, -30f)]
    [InlineData(1.0, 10f)]
    [InlineData(2.0, 50f)]
    [InlineData(3.0, 10f)]
    [InlineData(4.0, -30f)]
    public void A_sweeping_beam_turns_evenly_between_its_two_angles(double at, float degrees)
    {
        var emitter = BuildHazard(new HazardLayout { kind = "laser", rhythm = "sweep", rotation = -30f, sweepTo = 50f, time = 2f });
        // The sweep covers 80 degrees in 2 s, or 40 a second, so 1 s gives -30 + 40 = 10. At 60
        // frames a second one frame is about 0.67 degrees, within the tolerance of 0.8.
        RunUntil(at + Frame);
        Assert.Equal(0f, EulerMath.DeltaAngle(degrees, emitter.Transform.EulerAngles.Z), 0.8f);
    }
}
