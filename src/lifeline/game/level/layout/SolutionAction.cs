namespace Lifeline.Game.Level.Layout;

/// <summary>
/// One move of a step's stored solution, played through the real input path:
/// "press" at a point, "drag" through points over seconds, "release", "hold" for seconds, "wait" for seconds,
/// "click" on a named control ("start" presses the start button).
/// </summary>
[Serializable]
public sealed class SolutionAction
{
    public string action = "";
    public float x;
    public float y;
    public List<Point2> points = new();
    public float seconds;
    public string control = "";
}
