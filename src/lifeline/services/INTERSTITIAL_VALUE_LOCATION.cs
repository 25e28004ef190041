namespace Lifeline.Services;

/// <summary>Where an interstitial is asked for. Parameter values of the tracking events.</summary>
public static class INTERSTITIAL_VALUE_LOCATION
{
    public const string START = "start";
    public const string END = "end";
    public const string NEXTSTAGE = "next_note";
    public const string EXIT = "exit";
    public const string NOTTOUCHED = "not_touched";
}
