namespace Lifeline.Services;

/// <summary>What the offerwall pays in. Parameter values of the tracking events.</summary>
public static class OFFERWALL_VALUE_TYPE
{
    public const string CREDITS = "credits";
    public const string DIAMONDS = "diamonds";
}
