/*
 * Gathers the strings that tie pages, panels and content boxes together. PageSetBuilder names each
 * page with a constant from the first group and finds its panels in the PageSet with constants
 * from the second. That lookup throws for a name no panel was registered under, so a panel's
 * object name and its constant must agree.
 */
namespace Lifeline.Game.UI.Pages;

/// <summary>The names of the page set's pages, panels and the content panels other screens fill.</summary>
public static class PageNames
{
    /// <summary>
    /// Win, Lose, Setting, DailyReward, Home, Shop and Skins have the same values in MetaPageNames,
    /// so change both places together.
    /// </summary>
    public const string Start = "StartPage";
    public const string Game = "GamePage";
    public const string StartPageDiamondLevel = "StartPageDiamondLevel";
    public const string Win = "WinPage";
    public const string Lose = "LosePage";
    public const string Pause = "PausePage";
    public const string Setting = "SettingPage";
    public const string Rate = "RatePage";
    public const string DailyReward = "DailyRewardPage";
    public const string Home = "HomePage";
    public const string Shop = "ShopPage";
    public const string Skins = "SkinsPage";

    /// <summary>
    /// Kept by hand and limited to pages: a new page constant must be added here as well as in
    /// PageSetBuilder.Pages, which yields these twelve.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [Start, Game, StartPageDiamondLevel, Win, Lose, Pause, Setting, Rate, DailyReward, Home, Shop, Skins];

    public const string LevelHud = "LevelHud";
    public const string DiamondHud = "DiamondHud";
    public const string PauseHud = "PauseHud";
    public const string HintHud = "HintHud";
    public const string DefaulfPanel = "DefaulfPanel";
    public const string DiamondLevelPanel = "DiamondLevelPanel";
    public const string WinPanel = "WinPanel";
    public const string LosePanel = "LosePanel";
    public const string PausePanel = "PausePanel";
    public const string SettingPanel = "SettingPanel";
    public const string ControlsPanel = "ControlsPanel";
    public const string AccessibilityPanel = "AccessibilityPanel";
    public const string RatePanel = "RatePanel";
    public const string DailyRewardPanel = "DailyRewardPanel";
    public const string HomePanel = "HomePanel";
    public const string ShopPanel = "ShopPanel";
    public const string SkinsPanel = "SkinsPanel";

    /// <summary>
    /// Content boxes are kept in a dictionary of their own, so look these up with PageSet.Content,
    /// not PageSet.Panel.
    /// </summary>
    public const string WinContent = "WinContent";
    public const string LoseContent = "LoseContent";
    public const string DailyRewardContent = "DailyRewardContent";
    public const string ShopContent = "ShopContent";
    public const string SkinsContent = "SkinsContent";
}
