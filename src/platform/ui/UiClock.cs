namespace Lifeline.Platform.UI;

/// <summary>The clock an animation advances on.</summary>
public enum UiClock
{
    /// <summary>Real seconds (capped at the engine's maximum frame time), so it runs at time scale 0.</summary>
    Unscaled,

    /// <summary>Game seconds: stands still at time scale 0.</summary>
    Game,
}
