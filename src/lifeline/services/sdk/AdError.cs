namespace Lifeline.Services.Sdk;

/// <summary>An ad network error: a numeric code and a description.</summary>
public sealed record AdError(int Code, string Description)
{
    public static readonly AdError NoFill = new(509, "No ads to show");
    public static readonly AdError NotInitialised = new(508, "Init has not finished");
    public static readonly AdError ShowFailed = new(520, "The ad could not be shown");
}
