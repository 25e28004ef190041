namespace Lifeline.Game.UI;

/// <summary>Which figure a <see cref="TextData"/> shows.</summary>
public enum DiamondData
{
    TotalDiamond = 0,
    DiamonCollect = 1,
    DiamondReward = 2,
    DiamondMultiply = 3,
    CurrentLevel = 4,
    Multiply = 5,
}
