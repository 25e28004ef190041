namespace Lifeline.Game.Level.Layout;

/// <summary>A hazard of a step: its kind ("laser", "gun", "enemy", "bomb" ...), where it stands and its settings by name.</summary>
[Serializable]
public sealed class HazardLayout
{
    public string kind = "";
    public float x;
    public float y;
    public float rotation;
    public float width = 1f;
    public float height = 1f;
    public string mover = "";
    public List<float> values = new();
    public List<Point2> points = new();
}
