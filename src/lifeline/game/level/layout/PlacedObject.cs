namespace Lifeline.Game.Level.Layout;

/// <summary>Something placed at a point: a waiting person, a climber or a diamond.</summary>
[Serializable]
public sealed class PlacedObject
{
    public float x;
    public float y;

    /// <summary>Faces left when true (people and climbers).</summary>
    public bool flip;
}
