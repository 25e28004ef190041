using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// A cannon: on the same timer as <see cref="Gun"/> it places an unparented copy of <see cref="bullet"/> at
/// <see cref="spawnpoint"/>, turned like the cannon itself, and kicks its rigid body once along the cannon's up
/// axis with <see cref="speedBullet"/> (an impulse, so a body of mass 1 leaves at that speed). Physics flies it.
/// </summary>
public sealed class Gun1 : Component
{
    public Template? bullet;
    public Transform? spawnpoint;
    public float timeSpawn = 2f;
    public float speedBullet = 10f;
    public float timer;

    protected override void OnFirstFrame() => timer = timeSpawn;

    protected override void OnFrameUpdate()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        timer = timeSpawn;
        if (bullet is null || spawnpoint is null) return;
        var shot = Engine.Instantiate(bullet, spawnpoint.Position, Transform.EulerAngles);
        // The ball flies free of the cannon, so it carries the cannon's place in the layout for whoever traces a kill.
        if (GetComponent<Build.HazardOrigin>() is { } origin) shot.AddComponent<Build.HazardOrigin>(o => o.index = origin.index);
        var up = Transform.Up;
        shot.GetComponent<RigidBody2D>()?.AddForce(new Vector2(up.X, up.Y) * speedBullet, ForceMode2D.Impulse);
    }
}
