using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>A placeholder that scenes carry with their level number; it does nothing.</summary>
public sealed class SpawnManager : Component
{
    public int levelno;
}
