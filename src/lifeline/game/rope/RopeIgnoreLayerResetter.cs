using Lifeline.Platform;

namespace Lifeline.Game.Rope;

/// <summary>Puts its object on the layer that ray casts ignore.</summary>
public sealed class RopeIgnoreLayerResetter : Component
{
    protected override void OnFirstFrame() => SceneObject.Layer = SceneObject.IgnoreRaycastLayer;
}
