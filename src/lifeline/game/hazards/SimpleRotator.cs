using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>Spins its object about the world axes at <see cref="rotationPerAxis"/> degrees per second (x, y, z).</summary>
public sealed class SimpleRotator : Component
{
    public Vector3 rotationPerAxis;

    protected override void OnFrameUpdate()
    {
        var turn = EulerMath.FromEuler(rotationPerAxis * Time.DeltaTime);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
