namespace Lifeline.Game.Level.Solution;

/// <summary>The result of playing one step: the outcome, the people who arrived and the game seconds it took.</summary>
public sealed record StepRunResult(StepOutcome Outcome, int Reached, int Needed, double Seconds, string Detail);
