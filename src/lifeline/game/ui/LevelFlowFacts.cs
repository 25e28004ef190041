namespace Lifeline.Game.UI;

/// <summary>
/// What the menus read of the level flow and what they ask of it, as slots the level scene wires to the
/// level flow controller. Until wired, the defaults below answer.
/// </summary>
public static class LevelFlowFacts
{
    /// <summary>The player declined the multiplied reward on the win page; false until wired.</summary>
    public static Func<bool> IsNothanksClick
    {
        get => GameSession.Current.IsNothanksClick;
        set => GameSession.Current.IsNothanksClick = value;
    }

    /// <summary>The multiplier the win page offers for the current step; 1 until wired.</summary>
    public static Func<int> CurrentMultiple
    {
        get => GameSession.Current.CurrentMultiple;
        set => GameSession.Current.CurrentMultiple = value;
    }
}
