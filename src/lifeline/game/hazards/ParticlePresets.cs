using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Settings for the game's recurring effects; each sets up a system in place and answers it. Apply them in
/// the configure callback of <c>AddComponent</c>, so the settings are in place when the system starts playing
/// on enable (or call <see cref="ParticleSystem.Play"/> afterwards).
/// </summary>
public static class ParticlePresets
{
    /// <summary>Purple motes drawn from a ring into the centre along a spiral, looping.</summary>
    public static ParticleSystem BlackHole(ParticleSystem system, float radius = 1f)
    {
        system.Looping = true;
        system.EmissionRatePerSecond = 40f;
        system.LifetimeMinSeconds = 1.2f;
        system.LifetimeMaxSeconds = 1.8f;
        system.EmitRadius = radius;
        system.EmitFromEdge = true;
        system.SpeedMin = 0f;
        system.SpeedMax = 0f;
        system.RadialSpeed = -radius / 1.4f;
        system.OrbitalDegreesPerSecond = 220f;
        system.KillRadius = radius * 0.08f;
        system.SizeMin = radius * 0.06f;
        system.SizeMax = radius * 0.12f;
        system.SizeOverLifeStart = 1f;
        system.SizeOverLifeEnd = 0.3f;
        system.StartColor = Color.White;
        system.ColorOverLife = new ColorGradient((0f, new Color(200, 140, 255, 0)), (0.2f, new Color(190, 120, 255)), (1f, new Color(60, 0, 90)));
        system.Additive = true;
        return system;
    }

    /// <summary>A single fiery burst that slows down and fades from white through orange to nothing.</summary>
    public static ParticleSystem Explosion(ParticleSystem system, int count = 60)
    {
        OneShot(system, count);
        system.LifetimeMinSeconds = 0.4f;
        system.LifetimeMaxSeconds = 0.8f;
        system.SpeedMin = 2f;
        system.SpeedMax = 7f;
        system.Damping = 4f;
        system.SizeMin = 0.2f;
        system.SizeMax = 0.45f;
        system.SizeOverLifeStart = 1f;
        system.SizeOverLifeEnd = 1.8f;
        system.ColorOverLife = new ColorGradient((0f, Color.White), (0.25f, new Color(255, 200, 60)), (0.6f, new Color(240, 90, 30, 200)), (1f, new Color(80, 30, 20, 0)));
        system.Additive = true;
        return system;
    }

    /// <summary>A quick spray of hot streaks that fall and fade, for hits and laser impacts.</summary>
    public static ParticleSystem Sparks(ParticleSystem system, int count = 24)
    {
        OneShot(system, count);
        system.Shape = ParticleShape.Spark;
        system.LifetimeMinSeconds = 0.2f;
        system.LifetimeMaxSeconds = 0.45f;
        system.SpeedMin = 3f;
        system.SpeedMax = 8f;
        system.Gravity = new System.Numerics.Vector2(0f, -12f);
        system.SizeMin = 0.03f;
        system.SizeMax = 0.06f;
        system.SparkLengthSeconds = 0.04f;
        system.ColorOverLife = new ColorGradient((0f, new Color(255, 250, 220)), (0.5f, new Color(255, 170, 60)), (1f, new Color(255, 80, 20, 0)));
        system.Additive = true;
        return system;
    }

    /// <summary>Red drops thrown upward that fall under gravity and shrink away.</summary>
    public static ParticleSystem Blood(ParticleSystem system, int count = 30)
    {
        OneShot(system, count);
        system.DirectionDegrees = 90f;
        system.SpreadDegrees = 160f;
        system.LifetimeMinSeconds = 0.35f;
        system.LifetimeMaxSeconds = 0.5f;
        system.SpeedMin = 2f;
        system.SpeedMax = 5f;
        system.Gravity = new System.Numerics.Vector2(0f, -15f);
        system.SizeMin = 0.06f;
        system.SizeMax = 0.16f;
        system.SizeOverLifeStart = 1f;
        system.SizeOverLifeEnd = 0.4f;
        system.StartColor = new Color(190, 20, 30);
        system.ColorOverLife = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return system;
    }

    private static void OneShot(ParticleSystem system, int count)
    {
        system.Looping = false;
        system.DurationSeconds = 1f;
        system.EmissionRatePerSecond = 0f;
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.MaxParticles = Math.Max(system.MaxParticles, count);
        system.SpreadDegrees = 360f;
    }
}
