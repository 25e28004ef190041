namespace Lifeline.Game.Level;

/// <summary>The current level (1-based) and step (0-based) of the running game, and the list of levels.</summary>
public sealed class LevelProgressData : SingletonComponent<LevelProgressData>
{
    public static int levelIndex
    {
        get => GameSession.Current.levelIndex;
        set => GameSession.Current.levelIndex = value;
    }

    public static int indexLevelInProgress
    {
        get => GameSession.Current.indexLevelInProgress;
        set => GameSession.Current.indexLevelInProgress = value;
    }

    public LevelProgressScriptable data = new();

    /// <summary>The current level's record (levels are 1-based; out of range reads the nearest).</summary>
    public LevelProgress CurrentLevel => data.levelProgress[Math.Clamp(levelIndex, 1, data.levelProgress.Count) - 1];

    /// <summary>True on the last step of the current level.</summary>
    public bool IsStepEnd => indexLevelInProgress == CurrentLevel.listIndexLevel.Length - 1;

    /// <summary>Scene number of the current step.</summary>
    public int CurrentScene => CurrentLevel.listIndexLevel[Math.Clamp(indexLevelInProgress, 0, CurrentLevel.listIndexLevel.Length - 1)];

    public int LevelCount => data.levelProgress.Count;
}
