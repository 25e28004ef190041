namespace Lifeline.Desktop.Startup;

/// <summary>What the command line asked for. Paths are as given; the host resolves them.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }
    public string? ContentDirectory { get; init; }
    public EditTarget? Edit { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? WindowScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public string? Page { get; init; }
    public string? MetaPreview { get; init; }
    public bool Gallery { get; init; }
    public int? Level { get; init; }
    public bool VerifyLevels { get; init; }
    public int? Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: where to write the run's sound as a WAV file.</summary>
    public string? RecordAudioPath { get; init; }
    public bool Events { get; init; }
    public bool DebugLog { get; init; }
    public bool Help { get; init; }
    public bool DemoSurface { get; init; }
    public bool DemoScene { get; init; }
    public bool VectorCharacters { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public RenderBenchTarget? RenderBench { get; init; }
    public string? IconPath { get; init; }
    public int IconSize { get; init; } = 256;
    public bool CheckWindow { get; init; }
    public bool Version { get; init; }
    public bool Difficulty { get; init; }
    public int? DifficultyPlays { get; init; }
    public int? DifficultyJobs { get; init; }
    public string? DifficultyPlot { get; init; }

    /// <summary>The share of the steps one measuring process takes: every <c>Count</c>th step from the <c>Index</c>th (0-based).</summary>
    public (int Index, int Count)? DifficultyPart { get; init; }
}
