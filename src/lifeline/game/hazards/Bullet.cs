using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// A gun's bullet: on its first frame it takes the direction and speed of the <see cref="Gun"/> above it, then it
/// moves along that world axis every frame, whatever its own rotation. Copied outside any gun, it keeps its own.
/// </summary>
public sealed class Bullet : Component
{
    public Gun? gunscript;
    public float speed = 5f;
    public Gun.Direct dir;

    protected override void OnFirstFrame()
    {
        gunscript = GetComponentInParent<Gun>();
        if (gunscript is null) return;
        dir = gunscript.direction_selector;
        speed = gunscript.speedBullet;
    }

    protected override void OnFrameUpdate() => Transform.Position += Axis(dir) * (speed * Time.DeltaTime);

    /// <summary>The world axis of a direction.</summary>
    public static Vector3 Axis(Gun.Direct direction) => direction switch
    {
        Gun.Direct.Up => Vector3.UnitY,
        Gun.Direct.Down => -Vector3.UnitY,
        Gun.Direct.Left => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };
}
