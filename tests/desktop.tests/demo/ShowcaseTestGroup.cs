namespace Lifeline.Desktop.Tests.Demo;

/// <summary>
/// The renderer showcase's checks run alone, after the rest: run beside the window tests, the dialog-and-ad test's
/// game missed its cues.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShowcaseTestGroup
{
    public const string Name = "renderer showcase";
}
