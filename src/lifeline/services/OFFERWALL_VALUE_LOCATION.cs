namespace Lifeline.Services;

/// <summary>Where the offerwall is offered. Parameter values of the tracking events.</summary>
public static class OFFERWALL_VALUE_LOCATION
{
    public const string MAINMENU = "main_menu";
    public const string SHOP = "shop";
}
