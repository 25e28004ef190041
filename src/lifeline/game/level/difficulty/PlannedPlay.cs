using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>One try at a step as a player of <see cref="Kind"/> would make it: the input to play and the bends of its drag.</summary>
public sealed record PlannedPlay(PlayerKind Kind, int Bends, IReadOnlyList<SolutionAction> Actions);
