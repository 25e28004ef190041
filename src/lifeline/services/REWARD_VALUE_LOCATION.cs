namespace Lifeline.Services;

/// <summary>Where a rewarded video is offered. Parameter values of the tracking events.</summary>
public static class REWARD_VALUE_LOCATION
{
    public const string SHOP = "shop";
    public const string LOSTSCEEN = "LostScreen";
    public const string WINSCEEN = "WinScreen";
    public const string POPUPSELECTFIGHTER = "popup_select_fighter";
    public const string POPUPHEROES = "popup_heroes";
    public const string MAINSCREEN = "main_screen";
    public const string SKINSCREEN = "skin_screen";
    public const string DAILYREWARD = "daily_reward";
    public const string HINT = "hint_button";
}
