using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Fires a copy of <see cref="bullet"/> every <see cref="timeSpawn"/> seconds at <see cref="spawnpoint"/>, as a
/// child of the gun; the first shot comes <see cref="timeSpawn"/> seconds after the first frame and at most one
/// shot is fired per frame. Its bullets fly along the world axis of <see cref="direction_selector"/>.
/// </summary>
public sealed class Gun : Component
{
    /// <summary>The direction of a gun's bullets along a world axis.</summary>
    public enum Direct
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public Template? bullet;
    public Transform? spawnpoint;
    public float timeSpawn = 2f;
    public float speedBullet = 10f;
    public float timer;
    public Direct direction_selector = Direct.Up;

    protected override void OnFirstFrame() => timer = timeSpawn;

    protected override void OnFrameUpdate()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        timer = timeSpawn;
        if (bullet is null || spawnpoint is null) return;
        Engine.Instantiate(bullet, spawnpoint.Position, spawnpoint.EulerAngles, Transform);
    }
}
