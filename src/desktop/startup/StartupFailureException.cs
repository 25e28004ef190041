namespace Lifeline.Desktop.Startup;

/// <summary>Carries a start-up failure out of the code that found it to the one place that reports it.</summary>
public sealed class StartupFailureException(StartupFailure failure) : Exception(failure.Message)
{
    public StartupFailure Failure { get; } = failure;
}
