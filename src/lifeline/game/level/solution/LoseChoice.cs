namespace Lifeline.Game.Level.Solution;

/// <summary>What the autoplayer does on the lose page, taken in turn so every way out is used.</summary>
public enum LoseChoice
{
    Revive,
    Retry,
    Skip,
}
