using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>Keeps its scene object alive across scene loads from its first frame on.</summary>
public sealed class GameSceneManager : Component
{
    protected override void OnFirstFrame() => Transform.Root.SceneObject.KeepAcrossSceneLoads = true;
}
