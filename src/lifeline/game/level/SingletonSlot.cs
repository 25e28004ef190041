using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>Whether a stored singleton still stands for the running engine's scene.</summary>
internal static class SingletonSlot
{
    public static bool IsCurrent(Component? stored) =>
        stored is not null && stored.IsAlive() && !stored.SceneObject.IsDestroyed && stored.Engine == Engine.Current;
}
