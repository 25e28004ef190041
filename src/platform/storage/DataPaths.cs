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
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "lifeline");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "lifeline");
    }
}
