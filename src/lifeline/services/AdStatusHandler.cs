using Lifeline.Platform;

namespace Lifeline.Services;

/// <summary>
/// One ad an adapter downloads and shows, with its availability. Availability is re-checked at most every
/// 5 game seconds while available and every second otherwise, and an ad counts as available only a safe
/// time after it became so.
/// </summary>
public class AdStatusHandler
{
    public AdsType _Type;
    public string _Id;
    public bool _Available;
    protected float mLastCheckTime = -1f;
    protected float mAdAvailableTime = float.MaxValue;

    public AdStatusHandler(AdsType type, string id)
    {
        _Type = type;
        _Id = id;
    }

    private static float Now => (float)Engine.Current.Time.Time;

    public virtual bool IsAvailable(float safeTime)
    {
        var interval = _Available ? 5f : 1f;
        if (mLastCheckTime + interval < Now)
        {
            var answer = _Type switch
            {
                AdsType.Banner => BannerAdAvailable(),
                AdsType.Interstitial => InterstitialAdAvailable(),
                AdsType.RewardedVideo => RewardAdAvailable(),
                AdsType.OfferWall => OfferWallAvailable(),
                _ => _Available,
            };
            if (answer != _Available) OnAdAvailabilityUpdate(answer);
            else mLastCheckTime = Now;
        }
        return _Available && Now >= mAdAvailableTime + safeTime;
    }

    public virtual void OnAdAvailabilityUpdate(bool available)
    {
        _Available = available;
        mLastCheckTime = Now;
        mAdAvailableTime = available ? Now : float.MaxValue;
    }

    protected virtual bool BannerAdAvailable() => false;
    protected virtual bool InterstitialAdAvailable() => false;
    protected virtual bool RewardAdAvailable() => false;
    protected virtual bool OfferWallAvailable() => false;
}
