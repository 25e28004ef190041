using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The one way the meta screens offer a rewarded video: the reward's type and location go to tracking first,
/// then the facade is asked for the ad, and <c>onWatched</c> runs only when the ad was watched to the end.
/// An ad closed early, or none to show, leaves everything as it was.
/// </summary>
public static class RewardedOffer
{
    public static void Request(string type, string location, Action onWatched)
    {
        ValueDictionaryTracking.Instance.DictionaryValueReward(type, location);
        API.Instance.ShowReward(watched =>
        {
            if (watched) onWatched();
        });
    }
}
