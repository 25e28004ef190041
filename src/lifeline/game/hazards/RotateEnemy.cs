using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Circles <see cref="rotationcenter"/> counter-clockwise at <see cref="rotationRadius"/>, <see cref="angularspeed"/>
/// radians per second. Each frame it is placed at the angle reached before that frame, then the angle advances.
/// </summary>
public sealed class RotateEnemy : Component
{
    public Transform? rotationcenter;
    public float rotationRadius = 2f;
    public float angularspeed = 2f;
    public float angle;
    public float posx;
    public float posy;

    protected override void OnFrameUpdate()
    {
        var centre = rotationcenter?.Position ?? Vector3.Zero;
        posx = centre.X + MathF.Cos(angle) * rotationRadius;
        posy = centre.Y + MathF.Sin(angle) * rotationRadius;
        Transform.Position = new Vector3(posx, posy, 0f);
        angle += Time.DeltaTime * angularspeed;
    }
}
