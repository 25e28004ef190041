namespace Lifeline.Tests;

/// <summary>
/// Tests that start the game as a child process and kill it at chosen moments run alone, after the rest: their
/// kills are timed against the child's own pace, which a machine busy with other tests would blur.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChildProcessTestGroup
{
    public const string Name = "child processes";
}
