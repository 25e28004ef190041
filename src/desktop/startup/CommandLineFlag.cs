namespace Lifeline.Desktop.Startup;

/// <summary>
/// One row of the command line: the flag, the name of its value (null for a switch), what it does as
/// --help and the README show it, and how it changes the options. <paramref name="Apply"/> gets the
/// value as typed, never null or empty for a flag that takes one.
/// </summary>
public sealed record CommandLineFlag(
    string Name,
    string? ValueName,
    string Help,
    Func<LaunchOptions, string, CommandLineResult> Apply,
    string? ShortName = null)
{
    public bool TakesValue => ValueName is not null;

    /// <summary>The flag as a player types it: "--frames N".</summary>
    public string Synopsis => TakesValue ? $"{Name} {ValueName}" : Name;

    public static CommandLineFlag Switch(string name, string help, Func<LaunchOptions, LaunchOptions> apply, string? shortName = null) =>
        new(name, null, help, (options, _) => CommandLineResult.Success(apply(options)), shortName);

    public static CommandLineFlag Text(string name, string valueName, string help, Func<LaunchOptions, string, LaunchOptions> apply) =>
        new(name, valueName, help, (options, value) => CommandLineResult.Success(apply(options, value)));
}
