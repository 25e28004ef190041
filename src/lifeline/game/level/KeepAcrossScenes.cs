using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>Marks its object (through its root) to survive scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnCreated() => Transform.Root.SceneObject.KeepAcrossSceneLoads = true;
}
