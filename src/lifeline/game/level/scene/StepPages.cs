using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// Hangs the page set into a step scene: the reward screens replace the page set's plain cards (the new
/// content sits where the card stood, so the panels' pop-in clips animate it), and the controls are wired
/// to the level flow.
/// </summary>
public static class StepPages
{
    private const string Backdrop = "Backdrop";

    /// <summary>Builds the pages; done before the level controllers so the page manager starts first.</summary>
    public static PageSet Build(Engine engine) => PageSetBuilder.Build(engine);

    public static void Wire(Engine engine, PageSet pages, StepScene scene)
    {
        var level = scene.Level;
        level.DefaulfPanel = pages.Panel(PageNames.DefaulfPanel).SceneObject;
        // Level 1 teaches the drag with its own hints; the start panel's general hint would say it twice.
        if (GameData.CurrentLevel == 1) FindDeep(level.DefaulfPanel, "Hint")?.SetActive(false);

        // The diamond counter of the top bar is drawn over every page, and the win page's and the daily
        // calendar's diamonds fly into it; the flight layer sits on the canvas itself, so a payout can fly
        // from any page, not only while the win page is up.
        var hud = pages.Panel(PageNames.DiamondHud).SceneObject;
        var counter = FindDeep(hud, "GemIcon")?.GetComponent<UiRect>();
        var win = WinPageContent.Build(ReplaceCard(pages, PageNames.WinPanel), counter);
        win.GemPanelObject.SetParent(pages.Canvas, keepWorldPose: false);
        hud.Transform.SetAsLastSibling();
        win.GemPanelObject.Transform.SetAsLastSibling();
        level.gemPanel = win.GemPanelObject;
        scene.Game.effect = win.Celebration;
        LosePageContent.Build(ReplaceCard(pages, PageNames.LosePanel));
        level.skipLevel = FindDeep(pages.Panel(PageNames.LosePanel).SceneObject, "BtnSkip");
        level.skipLevel?.SetActive(GameData.NumberDieInlevel != 0);
        DailyRewardContent.Build(ReplaceCard(pages, PageNames.DailyRewardPanel));
        ShopPageContent.Build(ReplaceCard(pages, PageNames.ShopPanel));
        SkinsPageContent.Build(ReplaceCard(pages, PageNames.SkinsPanel));
        var home = HomePageContent.Build(ReplaceCard(pages, PageNames.HomePanel));
        level.redDotShop = home.ShopRedDot;
        if (FindDeep(pages.Panel(PageNames.HomePanel).SceneObject, "BtnPlay")?.GetComponent<UiButton>() is { } play)
        {
            // From the home page, play carries on with this step: back to play if it had started, else to its start.
            play.OnClick.RemoveAllListeners();
            play.OnClick.AddListener(() =>
            {
                engine.Time.TimeScale = 1f;
                if (LevelManager.Instance.playLevel) GameTool.UIManager.Instance.ShowPage(PageNames.Game);
                else GameTool.UIManager.Instance.ShowDefaultPage();
            });
        }

        StepHints.Wire(engine, pages, scene);
        var marks = engine.CreateObject("StateMarks");
        marks.AddComponent<RopeStateMarks>(m =>
        {
            m.game = scene.Game;
            m.player = scene.Hook;
        });
        marks.AddComponent<BeamStateMarks>();
        var drag = scene.Game.SceneObject.AddComponent<KeyboardDrag>(d => d.hook = scene.Hook.Transform);
        scene.Hook.inputController.keyboard = drag;
        scene.Hook.inputController.holdToggle = scene.Game.SceneObject.AddComponent<HoldToggle>(t => t.player = scene.Hook);
        scene.Game.SceneObject.AddComponent<PlayKeys>(k =>
        {
            k.pauseButton = pages.PauseButton;
            k.hintButton = pages.Button("HintButton");
            k.drag = drag;
        });
        // A press on the hook starts play at once and grabs the hook, so the first drag of a step is not spent on
        // the start screen; a tap anywhere else starts play on its release, as the stored solutions are timed for.
        pages.Canvas.AddComponent<GameClockRule>();
        pages.StartButton.OnClick.AddListener(level.StartGame);
        pages.StartButton.SceneObject.AddComponent<PressHandler>().OnPress.AddListener(() =>
        {
            if (!scene.Hook.IsPointerOnHook()) return;
            level.StartGame();
            scene.Hook.GrabHookUnderPointer();
        });
        pages.RestartButton.OnClick.AddListener(() =>
        {
            engine.Time.TimeScale = 1f;
            level.RestartLevel();
        });

        LevelFlowFacts.IsNothanksClick = () => LevelManager.Instance.isNothanksClick;
        LevelFlowFacts.CurrentMultiple = () => LevelManager.Instance.currentLevelData.multiple;
    }

    /// <summary>
    /// Removes a panel's plain card and gives back an empty full-panel object of the same name to build in. The
    /// frame's backdrop stays, drawn clear: the new screen brings its own shade inside the card, which pops in
    /// scaled down, so the backdrop is what takes the presses round it until the card has grown.
    /// </summary>
    private static SceneObject ReplaceCard(PageSet pages, string panelName)
    {
        var panel = pages.Panel(panelName).SceneObject;
        var engine = panel.Engine;
        for (var i = panel.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = panel.Transform.GetChild(i).SceneObject;
            if (child.Name == Backdrop && child.GetComponent<UiImage>() is { } shade)
            {
                shade.Color = shade.Color.WithAlpha(0f);
                continue;
            }
            child.SetParent(null);
            child.Destroy();
        }
        var card = engine.CreateObject(PanelClips.CardPath, panel);
        card.AddComponent<UiRect>(r => r.Stretch());
        return card;
    }

    private static SceneObject? FindDeep(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Transform.Children)
            if (FindDeep(child.SceneObject, name) is { } found) return found;
        return null;
    }
}
