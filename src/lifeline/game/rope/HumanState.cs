namespace Lifeline.Game.Rope;

/// <summary>What a person is doing, which decides the animation it shows.</summary>
public enum HumanState
{
    Idle = 0,
    Rope = 1,
    Win = 2,
    Die = 3,
}
