namespace Lifeline.Game.Level;

/// <summary>One level: the scene number of each step, in order, and its reward.</summary>
[Serializable]
public sealed class LevelProgress
{
    public int[] listIndexLevel = Array.Empty<int>();
    public TypeBoxReward BoxReward;
    public int Diamond;
}
