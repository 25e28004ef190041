using GameTool;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// What <see cref="PageSetBuilder"/> made: the canvas, its page manager, and the objects a level scene wires
/// to the level flow. Every button is listed by its object name; add handlers to its <c>OnClick</c>.
/// </summary>
public sealed class PageSet
{
    private readonly Dictionary<string, UIPanel> _panels = new();
    private readonly Dictionary<string, SceneObject> _contents = new();
    private readonly Dictionary<string, UiButton> _buttons = new();

    internal PageSet(SceneObject canvas, UIManager manager)
    {
        Canvas = canvas;
        Manager = manager;
    }

    public SceneObject Canvas { get; }
    public UIManager Manager { get; }

    public IReadOnlyDictionary<string, UIPanel> Panels => _panels;

    /// <summary>The empty content panels of the reward screens, by the names in <see cref="PageNames"/>.</summary>
    public IReadOnlyDictionary<string, SceneObject> Contents => _contents;

    public IReadOnlyDictionary<string, UiButton> Buttons => _buttons;

    /// <summary>"TAP TO PLAY" on the default page: wire it to start play.</summary>
    public UiButton StartButton => _buttons["StartButton"];

    /// <summary>Pauses through the pause effect (and answers the back key during play).</summary>
    public UiButton PauseButton => _buttons["PauseButton"];

    /// <summary>Resumes: the card shrinks, the time scale goes back to 1 and the game page returns (also the back key).</summary>
    public UiButton ResumeButton => _buttons["ResumeButton"];

    /// <summary>Not wired: connect it to restarting the step (and set the time scale back to 1).</summary>
    public UiButton RestartButton => _buttons["RestartButton"];

    /// <summary>Shows the home page; the level stays paused behind it.</summary>
    public UiButton HomeButton => _buttons["HomeButton"];

    /// <summary>Not wired: the win page's claim.</summary>
    public UiButton WinContinueButton => _buttons["WinContinueButton"];

    /// <summary>Not wired: the lose page's retry.</summary>
    public UiButton LoseRetryButton => _buttons["LoseRetryButton"];

    /// <summary>Not wired: the lose page's skip.</summary>
    public UiButton LoseSkipButton => _buttons["LoseSkipButton"];

    public UiEfect PauseEffect { get; internal set; } = null!;
    public Setting Setting { get; internal set; } = null!;
    public ProgressLevelUI Progress { get; internal set; } = null!;
    public UiToggle MuteToggle { get; internal set; } = null!;
    public UiToggle VibrationToggle { get; internal set; } = null!;
    public UiToggle FullscreenToggle { get; internal set; } = null!;
    public UiSlider MusicSlider { get; internal set; } = null!;
    public UiSlider EffectsSlider { get; internal set; } = null!;

    public UIPanel Panel(string name) => _panels[name];
    public SceneObject Content(string name) => _contents[name];
    public UiButton Button(string name) => _buttons[name];

    internal UIPanel Add(UIPanel panel)
    {
        _panels[panel.Name] = panel;
        return panel;
    }

    internal SceneObject AddContent(SceneObject content)
    {
        _contents[content.Name] = content;
        return content;
    }

    internal UiButton Add(UiButton button)
    {
        _buttons[button.Name] = button;
        return button;
    }
}
