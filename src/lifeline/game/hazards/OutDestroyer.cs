using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>Removes its object once it has fallen below y = −200, far out of sight.</summary>
public sealed class OutDestroyer : Component
{
    private const float FloorY = -200f;

    protected override void OnFrameUpdate()
    {
        if (Transform.Position.Y < FloorY) SceneObject.Destroy();
    }
}
