namespace Lifeline.Desktop.Hosting;

/// <summary>How the desktop host opens its window and when it stops on its own.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Lifeline";
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>Open the window unseen (to check that one can be opened, or to paint the icon).</summary>
    public bool Hidden { get; init; }

    /// <summary>The settings file the window's place, size and fullscreen state are read from at start and kept in at the end; null forgets them.</summary>
    public string? PlacementPath { get; init; }

    /// <summary>A window check already under way (started while the game loaded); null makes the host start its own.</summary>
    public Task<Startup.StartupFailure?>? WindowCheck { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the app quits.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Full path of a PNG of the canvas (1080x1920) written after the last frame.</summary>
    public string? CanvasScreenshotPath { get; init; }

    /// <summary>Seconds each frame advances the app by, whatever the clock says; null uses real time.</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Draw characters polygon by polygon rather than from their rasterised atlas, to compare the two.</summary>
    public bool VectorCharacters { get; init; }

    /// <summary>Full path of a PNG of the whole window, bars included, written after the last frame.</summary>
    public string? WindowScreenshotPath { get; init; }
}
