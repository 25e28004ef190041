namespace Lifeline.Platform.Rendering;

/// <summary><paramref name="Count"/> particles emitted at once, <paramref name="TimeSeconds"/> into each cycle of a <see cref="ParticleSystem"/>.</summary>
public readonly record struct ParticleBurst(float TimeSeconds, int Count);
