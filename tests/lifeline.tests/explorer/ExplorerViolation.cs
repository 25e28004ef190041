namespace Lifeline.Tests.Explorer;

/// <summary>A broken invariant: which one, what was seen, and after how many actions of the run.</summary>
public sealed record ExplorerViolation(string Invariant, string Detail, int ActionCount, long Frame)
{
    public override string ToString() => $"{Invariant}: {Detail} (action {ActionCount}, frame {Frame})";
}
