namespace Lifeline.Bench;

/// <summary>What a physics scenario contains, independent of whether the engine or bare Aether runs it.</summary>
public sealed record ScenarioLayout(string Name, string Description, IReadOnlyList<StaticBox> Statics, IReadOnlyList<MovingCircle> Movers);
