namespace Lifeline.Game.Level.Layout;

/// <summary>
/// One step scene as the designer lays it out: where everything stands, the step's settings and a
/// stored solution that wins it. Read from content/levels/steps/scene_NNN.json.
/// </summary>
[Serializable]
public sealed class StepLayout
{
    public int scene;
    public LevelData settings = new();
    public Point2 startPost = new();
    public Point2 hook = new();
    public Point2 endZone = new();
    public float endZoneRadius = 0.8f;
    public Point2 peopleStart = new();
    public Point2 rescuedAnchor = new();
    public Point2 blackholeOut = new();
    public Point2 blackholeIn = new();
    public List<ObstacleLayout> obstacles = new();
    public List<PlacedObject> waiting = new();
    public List<PlacedObject> climbers = new();
    public List<PlacedObject> diamonds = new();
    public List<HazardLayout> hazards = new();
    public List<SolutionAction> solution = new();
}
