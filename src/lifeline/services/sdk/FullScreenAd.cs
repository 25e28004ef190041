namespace Lifeline.Services.Sdk;

/// <summary>A full-screen ad on screen: what it shows and how many real seconds it has left.</summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(FullScreenAdKind kind, HouseAd content, float durationSeconds)
    {
        Kind = kind;
        Content = content;
        DurationSeconds = durationSeconds;
        RemainingSeconds = durationSeconds;
    }

    public FullScreenAdKind Kind { get; }
    public HouseAd Content { get; }
    public float DurationSeconds { get; }
    public float RemainingSeconds { get; internal set; }
    public bool Finished => RemainingSeconds <= 0f;
}
