namespace Lifeline.Desktop.Hosting;

/// <summary>What the process returns to its caller.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;

    /// <summary>The command line was wrong, or there is no display to open a window on.</summary>
    public const int UsageOrEnvironment = 2;
}
