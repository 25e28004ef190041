using System.Collections;
using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>The start-up page: one second of game time after its first frame it runs the level flow's start-up entry.</summary>
public sealed class Splash : Component
{
    /// <summary>A level asked for on the command line, applied before the entry as the debug level picker does.</summary>
    public int? startLevel;

    protected override void OnFirstFrame() => StartRoutine(EnterGame());

    private IEnumerator EnterGame()
    {
        yield return Wait.Seconds(1f);
        if (startLevel is int level) GameData.CurrentLevel = level;
        LevelManager.StartUpEntry(Engine, LevelProgressData.Instance);
    }
}
