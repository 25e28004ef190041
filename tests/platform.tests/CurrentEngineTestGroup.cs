namespace Lifeline.Platform.Tests;

/// <summary>Tests that switch the process's current engine run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CurrentEngineTestGroup
{
    public const string Name = "current engine";
}
