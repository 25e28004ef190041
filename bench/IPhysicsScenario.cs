namespace Lifeline.Bench;

/// <summary>A scene to measure: it lays out static colliders and moving bodies; the runners build it in both worlds.</summary>
public interface IPhysicsScenario
{
    ScenarioLayout CreateLayout(int seed);
}
