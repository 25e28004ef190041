using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.UI;

/// <summary>The start-up page: one second after its first frame it runs the start-up level entry.</summary>
public sealed class Splash : Component
{
    protected override void OnFirstFrame() => StartRoutine(EnterGame());

    private static IEnumerator EnterGame()
    {
        yield return Wait.Seconds(1f);
        if (LevelFlowFacts.StartUpEntry is { } entry) entry();
        else Log.Warning("Splash: no start-up level entry is wired");
    }
}
