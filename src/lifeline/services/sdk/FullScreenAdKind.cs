namespace Lifeline.Services.Sdk;

/// <summary>The two kinds of full-screen ad.</summary>
public enum FullScreenAdKind
{
    Interstitial,
    RewardedVideo,
}
