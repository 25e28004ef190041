using System.Numerics;

namespace Lifeline.Game.Level.Layout;

/// <summary>A point of a step file, in world units (y up, the view is 10 wide and centred on 0, 0).</summary>
[Serializable]
public sealed class Point2
{
    public float x;
    public float y;

    public Vector2 ToVector() => new(x, y);
    public Vector3 ToVector3(float z = 0f) => new(x, y, z);
}
