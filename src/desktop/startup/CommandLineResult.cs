namespace Lifeline.Desktop.Startup;

/// <summary>Either the parsed options or a message saying what was wrong with the arguments.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public static CommandLineResult Success(LaunchOptions options) => new(options, null);
    public static CommandLineResult Failure(string error) => new(null, error);
}
