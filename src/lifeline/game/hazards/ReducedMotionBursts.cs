using Lifeline.Game.UI;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards;

/// <summary>Under reduced motion a burst of particles (a blast, a death) throws half as many, for half as long.</summary>
public static class ReducedMotionBursts
{
    public static void Apply(ParticleSystem particles)
    {
        if (!AccessibilityOptions.ReducedMotion) return;
        for (var i = 0; i < particles.Bursts.Count; i++)
            particles.Bursts[i] = particles.Bursts[i] with { Count = Math.Max(1, particles.Bursts[i].Count / 2) };
        particles.LifetimeMinSeconds *= 0.5f;
        particles.LifetimeMaxSeconds *= 0.5f;
    }
}
