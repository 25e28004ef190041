namespace Lifeline.Game.Level.Solution;

/// <summary>
/// What an autoplay run did: steps played, won by their solution, skipped from the lose page, the deliberate
/// losses and the problems met (an error logged, a step that did not end as planned, a page with no way on).
/// </summary>
public sealed record AutoplayReport(int Played, int Won, int Skipped, int DeliberateLosses, IReadOnlyList<string> Problems)
{
    public bool Succeeded => Problems.Count == 0 && Played > 0;
}
