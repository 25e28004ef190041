using System.Numerics;

namespace Lifeline.Bench;

/// <summary>A static box of a scenario: centre and full size in world units.</summary>
public readonly record struct StaticBox(Vector2 Centre, Vector2 Size, bool IsTrigger);
