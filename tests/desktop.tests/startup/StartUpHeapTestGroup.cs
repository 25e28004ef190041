namespace Lifeline.Desktop.Tests.Startup;

/// <summary>The collector's start-up hold is the whole process's: its tests run alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StartUpHeapTestGroup
{
    public const string Name = "start-up heap";
}
