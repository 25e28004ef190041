namespace Lifeline.Platform.Storage;

/// <summary>
/// Where the player's files live: the <c>--data-dir</c> flag, else the LIFELINE_DATA_DIR environment
/// variable, else $XDG_DATA_HOME/lifeline, else ~/.local/share/lifeline.
/// </summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "LIFELINE_DATA_DIR";

    public static string Resolve(string? flagValue)
    {
        if (!string.IsNullOrWhiteSpace(flagValue)) return Path.GetFullPath(flagValue);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(DataHome(Environment.GetEnvironmentVariable), "lifeline");
    }

    /// <summary>The user's data folder of the XDG rules: an absolute $XDG_DATA_HOME, else ~/.local/share.</summary>
    /// <param name="variable">Reads an environment variable (<see cref="Environment.GetEnvironmentVariable(string)"/>).</param>
    public static string DataHome(Func<string, string?> variable)
    {
        var xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }
}
