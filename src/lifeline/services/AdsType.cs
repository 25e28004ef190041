namespace Lifeline.Services;

/// <summary>The ad kinds as tracking names them; member names appear in parameter values and debug lines.</summary>
public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    InterstitialRewardedVideo = 3,
    OfferWall = 4,
    NUM = 5,
}
