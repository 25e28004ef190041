namespace Lifeline.Game.UI.Pages;

/// <summary>The names of the pages the meta screens switch to; the page set must define pages by these names.</summary>
public static class MetaPageNames
{
    public const string Home = "HomePage";
    public const string Skins = "SkinsPage";
    public const string Shop = "ShopPage";
    public const string Setting = "SettingPage";
    public const string DailyReward = "DailyRewardPage";
    public const string Win = "WinPage";
    public const string Lose = "LosePage";
}
