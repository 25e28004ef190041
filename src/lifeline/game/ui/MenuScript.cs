/*
 * Numbers the children of levelselect and hides the panel on the first frame, then waits for one
 * pointer press to show it. After that, playlevel turns the selected object's place among its
 * siblings into a scene index.
 */
using System.Globalization;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The debug level picker: numbers its level buttons from 1, opens on the first press of the pointer, and
/// loads the scene of the button last selected.
/// </summary>
public sealed class MenuScript : Component
{
    public Transform? levelselect;
    public SceneObject? levelselectpanel;
    public int levelloadno;
    public bool levelpanelshow;

    protected override void OnFirstFrame()
    {
        if (levelselect is not null)
        {
            for (var i = 0; i < levelselect.ChildCount; i++) NumberButton(levelselect.GetChild(i).SceneObject, i + 1);
        }
        levelselectpanel?.SetActive(false);
    }

    protected override void OnFrameUpdate()
    {
        // levelpanelshow latches at the first press, so later presses cost nothing and do not show
        // the panel again.
        if (levelpanelshow || !Engine.Input.WentDown) return;
        levelselectpanel?.SetActive(true);
        levelpanelshow = true;
    }

    public void playlevel()
    {
        var selected = Engine.GetSystem<UiSystem>()?.SelectedObject;
        if (selected is null)
        {
            Log.Warning("MenuScript: no level button is selected");
            return;
        }
        // The index counts from 0, labels and scenes from 1: the third button has index 2, shows 3
        // and loads scene 3. Reordering the children changes which scene each one loads.
        levelloadno = selected.Transform.SiblingIndex;
        Log.Info((levelloadno + 1).ToString(CultureInfo.InvariantCulture));
        Engine.Scenes.LoadScene(levelloadno + 1);
    }

    private static void NumberButton(SceneObject child, int number)
    {
        var label = number.ToString(CultureInfo.InvariantCulture);
        child.Name = label;
        if (child.Transform.ChildCount > 0 && child.Transform.GetChild(0).SceneObject.GetComponent<UiText>() is { } text)
            text.Text = label;
        if (child.GetComponent<UiButton>() is { } button) button.Interactable = false;
    }
}
