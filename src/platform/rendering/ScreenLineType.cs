namespace Lifeline.Platform.Rendering;

/// <summary>How a <see cref="ScreenLine"/> connects its points.</summary>
public enum ScreenLineType
{
    /// <summary>One segment from each point to the next.</summary>
    Continuous,

    /// <summary>Separate segments between points 0-1, 2-3, and so on.</summary>
    Discrete,

    /// <summary>A square dot (a round one without a texture) at each point, no segments.</summary>
    Points,
}
