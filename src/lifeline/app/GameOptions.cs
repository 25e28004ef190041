using Lifeline.Platform;
using Lifeline.Services;

namespace Lifeline.App;

/// <summary>How the game was asked to start (from the command line).</summary>
public sealed record GameOptions
{
    /// <summary>Where the player's files live; null uses the usual place.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Start at this level, as the debug level picker does.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Open the current level's first step and show this page there.</summary>
    public string? Page { get; init; }

    /// <summary>Show every skin side by side instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Show the latest analytics events over the game.</summary>
    public bool ShowEvents { get; init; }

    /// <summary>Keep the debug lines in the log whatever the remote switches say.</summary>
    public bool DebugLog { get; init; }

    /// <summary>The publisher services' providers; the desktop's own unless a build or a test chooses others.</summary>
    public ServiceProviders Services { get; init; } = ServiceProviders.Desktop;

    /// <summary>Seed of the engine's random source.</summary>
    public int Seed { get; init; } = WallClock.TickCount;

    /// <summary>Folder of the designer data; null uses the one shipped beside the game.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Hands checked web and store links to the desktop; null only logs them.</summary>
    public Lifeline.Platform.Device.IUrlLauncher? UrlLauncher { get; init; }

    public string ResolvedContentDirectory => ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content");
}
