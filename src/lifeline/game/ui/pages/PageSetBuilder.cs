using GameTool;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Builds the game's pages on a canvas of their own, with the page manager on it, every page of the
/// vocabulary (<see cref="PageNames"/>) with its panels and clips, and the buttons that move between them.
/// The start page is the default page. What only the level flow can do (start play, restart, claim, retry,
/// skip) is left for the level scene to add to the buttons of the returned <see cref="PageSet"/>.
/// </summary>
public static class PageSetBuilder
{
    public static PageSet Build(Engine engine, PageSetOptions? options = null)
    {
        options ??= new PageSetOptions();
        AccessibilityPanels.ApplyTextSize(engine);
        PageSet set = null!;
        engine.Instantiate(new Template("Pages", canvas =>
        {
            canvas.AddComponent<UiCanvas>().SortOrder = options.CanvasSortOrder;
            canvas.AddComponent<UiRect>();
            var manager = canvas.AddComponent<UIManager>(m => m.url = options.StoreUrl);
            var settings = canvas.AddComponent<HomeSetting>();
            set = new PageSet(canvas, manager);
            BuildPanels(canvas, set, settings);
            manager.pages.AddRange(Pages(set, options));
            if (options.StartButtonShowsGamePage) set.StartButton.OnClick.AddListener(() => manager.ShowPage(PageNames.Game));
        }));
        return set;
    }

    private static void BuildPanels(SceneObject canvas, PageSet set, HomeSetting settings)
    {
        // Children draw in order, so the diamond counter, which rewards fly into, comes last and stays on top.
        HudPanels.Level(canvas, set);
        HudPanels.Pause(canvas, set);
        HudPanels.Hint(canvas, set);
        PlayPanels.Start(canvas, set, settings);
        PlayPanels.DiamondLevel(canvas, set);
        PlayPanels.Home(canvas, set, settings);
        RewardPanels.Win(canvas, set);
        RewardPanels.Lose(canvas, set);
        RewardPanels.DailyReward(canvas, set);
        RewardPanels.Shop(canvas, set);
        RewardPanels.Skins(canvas, set);
        MenuPanels.Pause(canvas, set, settings);
        ControlsPanels.OpenButtons(MenuPanels.Settings(canvas, set), set);
        ControlsPanels.Panel(canvas, set);
        AccessibilityPanels.Panel(canvas, set);
        MenuPanels.Rate(canvas, set);
        HudPanels.Diamonds(canvas, set);
    }

    private static IEnumerable<UIManager.Page> Pages(PageSet set, PageSetOptions options)
    {
        var play = options.Soundtracks ? AudioManagerSetup.PlayTrack : "-";
        var menu = options.Soundtracks ? AudioManagerSetup.MenuTrack : "-";
        string[] hud = [PageNames.LevelHud, PageNames.DiamondHud, PageNames.PauseHud];
        string[] overHud = [PageNames.LevelHud, PageNames.PauseHud];
        yield return Page(set, PageNames.Start, [PageNames.LevelHud, PageNames.DiamondHud, PageNames.DefaulfPanel], [], play, isDefault: true);
        // A diamond level's bar, shown with its start, stays up through play and the pages over play, so the
        // diamonds picked up have their count to land on.
        string[] overPlay = [.. hud, PageNames.DiamondLevelPanel];
        yield return Page(set, PageNames.Game, [.. hud, PageNames.HintHud], [PageNames.DiamondLevelPanel], play);
        yield return Page(set, PageNames.StartPageDiamondLevel, [.. overPlay, PageNames.HintHud], [], play);
        // The shop and skins screens draw their own diamond counter over their backdrop; the win page uses the top bar's.
        yield return Page(set, PageNames.Win, [PageNames.DiamondHud, PageNames.WinPanel], overHud, "-");
        yield return Page(set, PageNames.Lose, [PageNames.LosePanel], overPlay, "-");
        yield return Page(set, PageNames.Pause, [PageNames.PausePanel], overPlay, "-");
        // The controls list and the accessibility options open over the settings card as its own panels.
        yield return Page(set, PageNames.Setting, [PageNames.SettingPanel], [.. overPlay, PageNames.ControlsPanel, PageNames.AccessibilityPanel], "-");
        yield return Page(set, PageNames.Rate, [PageNames.RatePanel], overPlay, "-");
        // The calendar opens over a step's start and, once its diamonds have flown in, gives the start page back;
        // the start panel is left alone under it, so "TAP TO PLAY" is there when the calendar goes.
        yield return Page(set, PageNames.DailyReward, [PageNames.DiamondHud, PageNames.DailyRewardPanel], [.. overHud, PageNames.DefaulfPanel], "-");
        yield return Page(set, PageNames.Home, [PageNames.HomePanel], [], menu);
        yield return Page(set, PageNames.Shop, [PageNames.ShopPanel], overHud, "-");
        yield return Page(set, PageNames.Skins, [PageNames.SkinsPanel], overHud, "-");
    }

    private static UIManager.Page Page(PageSet set, string name, string[] shown, string[] leftAlone, string soundtrack, bool isDefault = false) => new()
    {
        name = name,
        panels = shown.Select(set.Panel).ToList(),
        ignoring_panels = leftAlone.Select(set.Panel).ToList(),
        default_page = isDefault,
        soundtrack = soundtrack,
    };
}
