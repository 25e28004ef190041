using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>Whether a singleton stored in the engine's slot still stands in its scene.</summary>
internal static class SingletonSlot
{
    public static bool IsCurrent(Component? stored) =>
        stored is not null && stored.IsAlive() && !stored.SceneObject.IsDestroyed;
}
