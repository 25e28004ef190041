namespace Lifeline.Platform.Tests.Storage;

/// <summary>The log file is process-wide: tests that open one must not run beside each other.</summary>
[CollectionDefinition(Name)]
public sealed class LogFileTestGroup
{
    public const string Name = "Log file";
}
