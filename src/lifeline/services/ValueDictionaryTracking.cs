using Lifeline.Game.Level;

namespace Lifeline.Services;

/// <summary>
/// Remembers where and why the next ad is asked for, announces the request to tracking, and times in real
/// seconds how long a rewarded video takes from its request to its outcome.
/// </summary>
public sealed class ValueDictionaryTracking : SingletonComponent<ValueDictionaryTracking>
{
    public Dictionary<string, object> dictionaryValueReward = new();
    public Dictionary<string, object> dictionaryValueInter = new();
    public Dictionary<string, object> dictionaryValueOfferWall = new();
    public float timeLoadReward;
    public bool startTimer;

    /// <summary>Call just before asking the facade for a rewarded video.</summary>
    public void DictionaryValueReward(string typeValue, string locationValue)
    {
        startTimer = true;
        timeLoadReward = 0;
        var map = new Dictionary<string, object> { ["type"] = typeValue, ["location"] = locationValue };
        dictionaryValueReward.Clear();
        dictionaryValueReward = map;
        TrackingManager.instance.TrackAdsReady(AdsType.RewardedVideo, map);
    }

    /// <summary>Call just before asking the facade for an interstitial.</summary>
    public void DictionaryValueInter(string value)
    {
        var map = new Dictionary<string, object> { ["location"] = value };
        dictionaryValueInter.Clear();
        dictionaryValueInter = map;
        TrackingManager.instance.TrackAdsReady(AdsType.Interstitial, map);
    }

    public void DictionaryValueOfferWall(string locationValue)
    {
        var map = new Dictionary<string, object> { ["location"] = locationValue };
        dictionaryValueOfferWall.Clear();
        dictionaryValueOfferWall = map;
        TrackingManager.instance.TrackAdsReady(AdsType.OfferWall, map);
    }

    protected override void OnFrameUpdate()
    {
        if (startTimer) timeLoadReward += Time.UnscaledDeltaTime;
    }
}
