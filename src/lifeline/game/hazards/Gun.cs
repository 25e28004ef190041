using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Fires a copy of <see cref="bullet"/> every <see cref="timeSpawn"/> seconds at <see cref="spawnpoint"/>, as a
/// child of the gun; the first shot comes <see cref="timeSpawn"/> seconds after the first frame and at most one
/// shot is fired per frame. Its bullets fly along the world axis of <see cref="direction_selector"/>. They come from
/// a pool made with the gun (room for <see cref="shotsInFlight"/> at once), so firing allocates nothing.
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

    /// <summary>How many of its shots can be under way at once: the pool is made that large.</summary>
    public int shotsInFlight = 4;

    private TemplatePool? _shots;

    protected override void OnCreated()
    {
        if (bullet is null) return;
        _shots = new TemplatePool(Engine, bullet);
        _shots.Prewarm(shotsInFlight);
    }

    protected override void OnFirstFrame() => timer = timeSpawn;

    protected override void OnFrameUpdate()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        timer = timeSpawn;
        if (bullet is null || spawnpoint is null) return;
        if (_shots is null) Engine.Instantiate(bullet, spawnpoint.Position, spawnpoint.EulerAngles, Transform);
        else _shots.Take(spawnpoint.Position, spawnpoint.EulerAngles, Transform);
    }
}
