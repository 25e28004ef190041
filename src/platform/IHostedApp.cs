using Lifeline.Platform.Drawing;

namespace Lifeline.Platform;

/// <summary>The side of the game that a host (the desktop window or a headless runner) drives.</summary>
public interface IHostedApp
{
    /// <summary>Runs one frame: <paramref name="realSeconds"/> of wall time passed since the last one.</summary>
    void Tick(double realSeconds, HostInput input);

    /// <summary>Draws the current frame onto the canvas.</summary>
    void Render(IDrawSurface surface);

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    void SetApplicationPaused(bool paused);

    /// <summary>Frames per second the host should aim for; 0 or less means unlimited.</summary>
    int TargetFrameRate { get; }

    /// <summary>True once the game asked to close.</summary>
    bool QuitRequested { get; }
}
