using System.Collections;
using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.App;

/// <summary>Waits a second on the start-up scene, then runs the level flow's start-up entry.</summary>
public sealed class StartUpEntryRunner : Component
{
    /// <summary>A level asked for on the command line, applied before the entry as the debug picker does.</summary>
    public int? startLevel;

    protected override void OnFirstFrame() => StartRoutine(RunAfterASecond());

    private IEnumerator RunAfterASecond()
    {
        yield return Wait.Seconds(1f);
        if (startLevel is int level) GameData.CurrentLevel = level;
        LevelManager.StartUpEntry(Engine, LevelProgressData.Instance);
    }
}
