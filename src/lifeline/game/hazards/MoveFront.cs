using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Walks along its own up axis every frame and turns about when its probe, looking straight down, touches
/// anything but a person: a wall or another enemy turns it, a rider in its way does not. The two facings are the
/// angles (0, 0, 0) (<see cref="movingright"/> true) and (−180, 0, 0) (false).
/// </summary>
public sealed class MoveFront : Component
{
    private const float ProbeLength = 0.01f;
    private static readonly Vector3 Upright = Vector3.Zero;
    private static readonly Vector3 Overturned = new(-180f, 0f, 0f);

    public float speed;
    public Transform? groundetection;
    public bool movingright;

    protected override void OnFrameUpdate()
    {
        Transform.Position += Transform.Up * (speed * Time.DeltaTime);
        if (groundetection is null) return;
        var probe = groundetection.Position;
        var hit = Engine.Require<PhysicsSystem>().Raycast(new Vector2(probe.X, probe.Y), -Vector2.UnitY, ProbeLength);
        if (hit.Collider is not { } touched || touched.SceneObject.Tag == "people") return;
        Transform.EulerAngles = movingright ? Overturned : Upright;
        movingright = !movingright;
    }
}
