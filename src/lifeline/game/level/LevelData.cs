namespace Lifeline.Game.Level;

/// <summary>The settings of one step scene.</summary>
[Serializable]
public sealed class LevelData
{
    public int spawPeople;
    public int peopleToFinish;
    public int rewardDiamond;
    public int multiple;
    public int joinPeople;
    public int boxReward;

    /// <summary>A copy, so a scene's changes never reach the designer data it came from.</summary>
    public LevelData Clone() => (LevelData)MemberwiseClone();
}
