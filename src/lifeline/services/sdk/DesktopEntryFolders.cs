using Lifeline.Platform.Storage;

namespace Lifeline.Services.Sdk;

/// <summary>
/// Where the desktop keeps its menu entries, as the XDG base-directory rules place them: the user's
/// <c>$XDG_DATA_HOME/applications</c> first, then <c>applications</c> under each of <c>$XDG_DATA_DIRS</c>.
/// Flatpak and Snap add their export folders to <c>$XDG_DATA_DIRS</c>, so their apps are found too.
/// </summary>
public static class DesktopEntryFolders
{
    /// <summary>The folders in the order they take precedence; on a system without them the folders simply do not exist.</summary>
    /// <param name="variable">Reads an environment variable (<see cref="Environment.GetEnvironmentVariable(string)"/>).</param>
    public static IReadOnlyList<string> FromEnvironment(Func<string, string?> variable)
    {
        var dataDirs = variable("XDG_DATA_DIRS") is { Length: > 0 } dirs ? dirs : "/usr/local/share:/usr/share";
        // The rules ignore relative paths, which would otherwise depend on where the game was started.
        var system = dataDirs.Split(':').Where(Path.IsPathRooted);
        return new[] { DataPaths.DataHome(variable) }.Concat(system).Select(dir => Path.Combine(dir, "applications")).Distinct(StringComparer.Ordinal).ToArray();
    }
}
