using System.Collections;
using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>Loads the scene after the active one, <see cref="withDelay"/> seconds after its first frame.</summary>
public sealed class LoadNextScene : Component
{
    public float withDelay = 2f;

    protected override void OnFirstFrame() => StartRoutine(LoadAfterDelay());

    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.Seconds(withDelay);
        Engine.Scenes.LoadScene(Engine.Scenes.ActiveSceneIndex + 1);
    }
}
