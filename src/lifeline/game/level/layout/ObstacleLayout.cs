namespace Lifeline.Game.Level.Layout;

/// <summary>A solid the rope wraps around: "box" (centre, width, height, rotation), "circle" (centre, radius) or "polygon" (points).</summary>
[Serializable]
public sealed class ObstacleLayout
{
    public string shape = "box";
    public float x;
    public float y;
    public float width = 1f;
    public float height = 1f;
    public float radius = 0.5f;
    public float rotation;
    public List<Point2> points = new();
}
