using GameTool;
using Lifeline.Platform;

namespace Lifeline.App;

/// <summary>
/// Shows the page asked for on the command line once the step's own start-up pages are up; the win page
/// comes with the win effect, as after a won step.
/// </summary>
public sealed class PageRequest : Component
{
    public string pageName = "";
    private int _frames;

    protected override void OnFrameUpdate()
    {
        if (++_frames < 3) return;
        UIManager.Instance.ShowPage(pageName);
        if (pageName == "WinPage") Lifeline.Game.Level.GameManager.Instance.effect?.SetActive(true);
        SceneObject.Destroy();
    }
}
