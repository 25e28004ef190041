using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Patrols along its own up axis, a physics step at a time: forward while <see cref="up"/>, backward otherwise.
/// A marker tagged "front" under its probe sends it back; one tagged "back" sends it forward again.
/// </summary>
public sealed class MoveCross : Component
{
    private const float ProbeLength = 0.01f;

    public float speed;
    public bool up = true;
    public Transform? groundetection;

    protected override void OnPhysicsStep()
    {
        var step = (up ? speed : -speed) * Time.DeltaTime;
        Transform.Position += Transform.Up * step;
        if (groundetection is null) return;
        var probe = groundetection.Position;
        var hit = Engine.Require<PhysicsSystem>().Raycast(new Vector2(probe.X, probe.Y), Vector2.UnitY, ProbeLength);
        if (hit.Collider is not { } marker) return;
        if (marker.Tag == "front") up = false;
        else if (marker.Tag == "back") up = true;
    }
}
