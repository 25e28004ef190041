namespace Lifeline.Tests.Explorer;

/// <summary>Writes a violation as a regression fact's body: the setup, the shrunk actions and what broke.</summary>
public static class ExplorerReport
{
    public static string Describe(ExplorerSetup setup, IReadOnlyList<ExplorerAction> actions, ExplorerViolation violation) =>
        $"""
        {violation.Invariant}
          {violation.Detail}
        replay with:
          ExplorerRun.Replay({setup}, [{string.Join(", ", actions)}])
        """;
}
