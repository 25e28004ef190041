namespace Lifeline.Platform.Rendering;

/// <summary>How each particle of a <see cref="ParticleSystem"/> is drawn.</summary>
public enum ParticleShape
{
    Circle,

    /// <summary>A square turned by the particle's rotation.</summary>
    Square,

    /// <summary>A streak trailing behind the particle along its velocity, as thick as the particle's size.</summary>
    Spark,
}
