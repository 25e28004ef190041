using Lifeline.Platform;

namespace Lifeline.Game.App;

/// <summary>Adds the engine systems the game runs on, in the order they draw.</summary>
public static class EngineSetup
{
    public static void AddSystems(Engine engine)
    {
    }
}
