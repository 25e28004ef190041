using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// A cannon: on the same timer as <see cref="Gun"/> it places an unparented copy of <see cref="bullet"/> at
/// <see cref="spawnpoint"/>, turned like the cannon itself, and kicks its rigid body once along the cannon's up
/// axis with <see cref="speedBullet"/> (an impulse, so a body of mass 1 leaves at that speed). Physics flies it.
/// Its balls come from a pool made on its first frame (room for <see cref="shotsInFlight"/> at once), so firing
/// allocates nothing.
/// </summary>
public sealed class Gun1 : Component
{
    public Template? bullet;
    public Transform? spawnpoint;
    public float timeSpawn = 2f;
    public float speedBullet = 10f;
    public float timer;

    /// <summary>How many of its balls can be under way at once: the pool is made that large.</summary>
    public int shotsInFlight = 4;

    private TemplatePool? _shots;

    protected override void OnFirstFrame()
    {
        timer = timeSpawn;
        if (bullet is null) return;
        // The ball flies free of the cannon, so it carries the cannon's place in the layout for whoever traces a kill
        // (given to the cannon when the layout was built, so known from its first frame on).
        var shot = GetComponent<Build.HazardOrigin>() is { } origin
            ? bullet.With(root => root.AddComponent<Build.HazardOrigin>(o => o.index = origin.index))
            : bullet;
        _shots = new TemplatePool(Engine, shot);
        _shots.Prewarm(shotsInFlight);
    }

    protected override void OnFrameUpdate()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        timer = timeSpawn;
        if (_shots is null || spawnpoint is null) return;
        var shot = _shots.Take(spawnpoint.Position, Transform.EulerAngles);
        var up = Transform.Up;
        shot.GetComponent<RigidBody2D>()?.AddForce(new Vector2(up.X, up.Y) * speedBullet, ForceMode2D.Impulse);
    }
}
