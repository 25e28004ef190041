using System.Numerics;

namespace Lifeline.Bench;

/// <summary>A static box of a scenario: centre and full size in world units.</summary>
public readonly record struct StaticBox(Vector2 Centre, Vector2 Size, bool IsTrigger);

/// <summary>A moving trigger circle of a scenario and the path it follows.</summary>
public readonly record struct MovingCircle(float Radius, MotionPattern Path);

/// <summary>What a physics scenario contains, independent of whether the engine or bare Aether runs it.</summary>
public sealed record ScenarioLayout(string Name, string Description, IReadOnlyList<StaticBox> Statics, IReadOnlyList<MovingCircle> Movers);
