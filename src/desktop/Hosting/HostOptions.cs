namespace Lifeline.Desktop.Hosting;

/// <summary>How the desktop host opens its window and when it stops on its own.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Lifeline";
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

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
