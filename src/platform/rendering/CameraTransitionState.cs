namespace Lifeline.Platform.Rendering;

/// <summary>Where a <see cref="CameraTransition"/> stands.</summary>
public enum CameraTransitionState
{
    /// <summary>Nothing covers the scene.</summary>
    Open,

    /// <summary>The circle grows from nothing until the whole scene shows.</summary>
    Entering,

    /// <summary>The circle shrinks until the scene is covered.</summary>
    Exiting,

    /// <summary>The scene is fully covered (after an exit, until the next enter).</summary>
    Closed,
}
