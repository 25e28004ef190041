/*
 * Runs particle systems through a stepped clock and checks how many particles live, where they are
 * drawn and in which colour. A test configures a system inside AddComponent, directly or through
 * Burst, then advances it with RenderScene.Tick and reads its counters or renders it into a
 * recording surface, where a particle shows up as a circle. Expected values follow from rate,
 * speed and lifetime multiplied by the time stepped, so changing a frame length or count means
 * working them out again.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tests.Drawing;

namespace Lifeline.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private const double Frame = 0.1;

    [Fact]
    public void A_burst_appears_at_play_and_every_particle_is_gone_when_its_lifetime_runs_out()
    {
        using var scene = new RenderScene();
        var system = Burst(scene, count: 12, lifetime: 0.5f);

        // Read before the first tick: a burst at time zero must already be out when AddComponent
        // returns.
        Assert.Equal(12, system.ParticleCount);
        // Timeline in 0.1 s frames: alive through 0.4 s, gone at 0.5 s; one cycle of 0.3 s stops the emission.
        int[] expected = [12, 12, 12, 12, 0, 0];
        // From the third frame to the fourth the system has stopped playing but still holds its 12
        // particles, which is why both values are tracked. IsAlive is checked at the end, once
        // emission and particles are both over.
        bool[] playing = [true, true, false, false, false, false];
        for (var i = 0; i < expected.Length; i++)
        {
            scene.Tick(Frame);
            Assert.Equal(expected[i], system.ParticleCount);
            Assert.Equal(playing[i], system.IsPlaying);
        }
        Assert.False(system.IsAlive);
    }

    /// <summary>
    /// At 25 per second a 0.1 s frame is worth 2.5 particles, so the half has to carry over: four
    /// frames give 10, while dropping it would give 8. The last case would emit 1000 and is held at
    /// the pool's 100.
    /// </summary>
    [Theory]
    // rate per second, seconds stepped, particles expected (long lifetimes, pool of 100)
    [InlineData(10f, 1.0, 10)]
    [InlineData(25f, 0.4, 10)]
    [InlineData(1000f, 1.0, 100)]
    public void Continuous_emission_follows_the_rate_up_to_the_pool_size(float rate, double seconds, int expected)
    {
        using var scene = new RenderScene();
        var system = scene.Object("emitter").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRatePerSecond = rate;
            p.LifetimeMinSeconds = p.LifetimeMaxSeconds = 100f;
            p.MaxParticles = 100;
        });

        // Rounding guards the frame count against binary fractions: a quotient such as 0.3 / 0.1
        // comes out just under 3, and a bare cast would lose a frame.
        scene.Tick(Frame, (int)Math.Round(seconds / Frame));

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Colour_over_life_follows_the_gradient_as_particles_age()
    {
        using var scene = new RenderScene();
        var system = Burst(scene, count: 1, lifetime: 1f);
        system.StartColor = new Color(255, 255, 255);
        // With a lifetime of 1 s the age in seconds equals the position in the gradient. Ages 0.25
        // and 0.75 fall halfway between two keys, where a channel between 0 and 255 comes out as
        // 127, and 0.5 hits the red key itself.
        system.ColorOverLife = new ColorGradient((0f, Color.White), (0.5f, new Color(255, 0, 0)), (1f, new Color(0, 0, 255, 0)));
        var surface = new GeometrySurface();
        var seen = new List<Color>();

        foreach (var _ in new[] { 0.25, 0.25, 0.25 })
        {
            // A quarter is exact in binary, so the ages add up without drift and the colours can
            // be compared exactly.
            scene.Tick(0.25);
            // Clears the previous frame's circle, as Single below accepts just one.
            surface.Reset();
            scene.Engine.Render(surface);
            seen.Add(Assert.Single(surface.OfKind("circle")).Color);
        }

        Assert.Equal(new Color(255, 127, 127), seen[0]);
        Assert.Equal(new Color(255, 0, 0), seen[1]);
        Assert.Equal(new Color(127, 0, 127, 127), seen[2]);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves_and_local_ones_ride_along()
    {
        using var scene = new RenderScene();
        var world = Burst(scene, count: 1, lifetime: 5f, speed: 0f);
        var local = Burst(scene, count: 1, lifetime: 5f, speed: 0f, worldSpace: false);
        var surface = new GeometrySurface();

        // Both bursts were emitted at the origin when the components were added, and speed 0 rules
        // out motion of their own. Moving the emitters now therefore shows which particles follow:
        // the world one stays at (0, 0), the local one goes to (0, -2).
        world.Transform.Position = new Vector3(3f, 0f, 0f);
        local.Transform.Position = new Vector3(0f, -2f, 0f);
        scene.Tick(Frame);
        scene.Engine.Render(surface);

        var centres = surface.OfKind("circle").Select(c => c.Points[0]).ToArray();
        Assert.Equal([RenderScene.Canvas(0f, 0f), RenderScene.Canvas(0f, -2f)], centres);
    }

    [Fact]
    public void Gravity_bends_the_path_and_speed_moves_particles_along_their_direction()
    {
        using var scene = new RenderScene();
        var system = Burst(scene, count: 1, lifetime: 5f, speed: 2f, directionDegrees: 0f);
        // Set after the particle has been emitted, so gravity has to act on live particles during
        // the ticks.
        system.Gravity = new Vector2(0f, -10f);
        var surface = new GeometrySurface();

        scene.Tick(Frame, 5);
        scene.Engine.Render(surface);

        var at = Assert.Single(surface.OfKind("circle")).Points[0];
        // Half a second at 2 units per second gives x = 1. The fall is about ½ × 10 × 0.5² = 1.25
        // units; asking for more than 1 leaves room for the error of stepping, and a larger canvas
        // y means lower.
        Assert.Equal(RenderScene.Canvas(1f, 0f).X, at.X, 0.5f);
        Assert.True(at.Y > RenderScene.Canvas(0f, -1f).Y, "gravity should have pulled it down more than a unit");
    }

    [Fact]
    public void A_radial_pull_with_an_orbit_draws_particles_from_the_ring_inward_along_a_spiral_and_the_kill_radius_swallows_them()
    {
        using var scene = new RenderScene();
        var hole = scene.Object("hole").AddComponent<ParticleSystem>(p =>
        {
            p.EmitRadius = 1f;
            p.EmitFromEdge = true;
            p.SpeedMin = p.SpeedMax = 0f;
            // Pulls inward by one unit in 1.4 s. After 0.5 s the radius is 1 - 0.357 = 0.643,
            // inside the range checked below, and the kill radius of 0.08 is reached after about
            // 1.29 s.
            p.RadialSpeed = -1f / 1.4f;
            p.OrbitalDegreesPerSecond = 220f;
            p.KillRadius = 0.08f;
            p.EmissionRatePerSecond = 0f;
            p.LifetimeMinSeconds = p.LifetimeMaxSeconds = 10f;
        });
        hole.Emit(20);
        var surface = new GeometrySurface();
        scene.Engine.Render(surface);
        var start = surface.OfKind("circle").Select(c => Vector2.Distance(c.Points[0], RenderScene.Canvas(0f, 0f))).ToArray();

        scene.Tick(Frame, 5);
        surface.Reset();
        scene.Engine.Render(surface);
        var later = surface.OfKind("circle").Select(c => Vector2.Distance(c.Points[0], RenderScene.Canvas(0f, 0f))).ToArray();
        // Brings the total to 2.5 s, well short of the 10 s lifetime, so it is the kill radius
        // that empties the system.
        scene.Tick(Frame, 20);

        Assert.All(start, d => Assert.Equal(RenderScene.PixelsPerUnit, d, 0.5f));
        Assert.All(later, d => Assert.InRange(d, 0.5f * RenderScene.PixelsPerUnit, 0.7f * RenderScene.PixelsPerUnit));
        Assert.Equal(0, hole.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Builds a new scene per call, so both runs start their random numbers from the same seed.
        // Three frames make 0.3 s, less than the shortest lifetime of 0.4 s, so no particle has
        // expired when the positions are compared, in order and exactly.
        Vector2[] Run()
        {
            using var scene = new RenderScene(seed: 99);
            scene.Object("boom").AddComponent<ParticleSystem>(p =>
            {
                p.Looping = false;
                p.EmissionRatePerSecond = 0f;
                p.Bursts.Add(new ParticleBurst(0f, 20));
                p.LifetimeMinSeconds = 0.4f;
                p.LifetimeMaxSeconds = 0.8f;
                p.SpeedMin = 2f;
                p.SpeedMax = 7f;
            });
            scene.Tick(Frame, 3);
            var surface = new GeometrySurface();
            scene.Engine.Render(surface);
            return surface.OfKind("circle").Select(c => c.Points[0]).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Stop_ends_emission_but_keeps_live_particles_and_clear_removes_them()
    {
        using var scene = new RenderScene();
        var system = scene.Object("e").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRatePerSecond = 10f;
            p.LifetimeMinSeconds = p.LifetimeMaxSeconds = 100f;
        });
        scene.Tick(Frame, 5);
        system.Stop();
        scene.Tick(Frame, 5);

        // Five frames at 10 per second emit 5 particles; the five frames after Stop must add none.
        Assert.Equal(5, system.ParticleCount);
        Assert.True(system.IsAlive);
        system.Clear();
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Additive_systems_switch_the_blend_for_their_own_drawing_only()
    {
        using var scene = new RenderScene();
        var system = Burst(scene, count: 3, lifetime: 1f);
        system.Additive = true;
        var surface = new BlendLogSurface();

        scene.Engine.Render(surface);

        // Three particles produce one switch to additive and one back, so the blend is set around
        // the whole system and not per particle.
        Assert.Equal([BlendMode.Additive, BlendMode.Alpha], surface.Modes);
    }

    /// <summary>
    /// Adds a one-shot system whose whole output is a single burst at time zero. The settings are
    /// made in the AddComponent callback because the burst is out by the time that call returns.
    /// </summary>
    private static ParticleSystem Burst(RenderScene scene, int count, float lifetime, float speed = 1f, bool worldSpace = true,
        float? directionDegrees = null) =>
        scene.Object("burst").AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false;
            p.DurationSeconds = 0.3f;
            p.EmissionRatePerSecond = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.LifetimeMinSeconds = p.LifetimeMaxSeconds = lifetime;
            p.SpeedMin = p.SpeedMax = speed;
            p.SimulateInWorldSpace = worldSpace;
            // Without a direction the system's own direction and spread stay in force; with one, a
            // spread of 0 sends the particles exactly along it, 0 degrees being the positive x
            // axis.
            if (directionDegrees is not { } direction) return;
            p.DirectionDegrees = direction;
            p.SpreadDegrees = 0f;
        });
}
