using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Either spins about its own z axis at <see cref="speed"/> degrees per second (<see cref="isRotate"/>), or
/// patrols the closed loop of <see cref="listPos"/> at <see cref="speed"/> units per second, a physics step at a
/// time; reaching a point costs one step without motion. Unless <see cref="isStartThisPosition"/>, it starts on the
/// first point and heads for the second. With a single point it goes there and stays; with none it stays put.
/// </summary>
public sealed class ObjectMove : Component
{
    private const float ArrivalDistance = 0.00001f;

    public bool isRotate;
    public bool isStartThisPosition;
    public List<Transform> listPos = new();
    public float speed;
    public int curentIndex;

    protected override void OnFirstFrame()
    {
        if (isRotate || listPos.Count == 0) return;
        if (isStartThisPosition)
        {
            curentIndex = 0;
            return;
        }
        Transform.Position = listPos[0].Position;
        curentIndex = listPos.Count > 1 ? 1 : 0;
    }

    protected override void OnPhysicsStep()
    {
        if (isRotate)
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.DeltaTime * MathF.PI / 180f);
            return;
        }
        if (listPos.Count == 0) return;
        var target = listPos[curentIndex].Position;
        var position = Transform.Position;
        var offset = target - position;
        var distance = offset.Length();
        if (distance < ArrivalDistance)
        {
            curentIndex = (curentIndex + 1) % listPos.Count;
            return;
        }
        var reach = speed * Time.DeltaTime;
        Transform.Position = distance <= reach ? target : position + offset / distance * reach;
    }
}
