/*
 * Answers the game's calls for adverts, tracking and toasts without any outside service. Advert
 * requests report false and toasts run their callback, both before the call returns, so callers
 * must be ready for the callback to run inside their own call. LogEvent writes to the log, while
 * the other tracking methods do nothing.
 */
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Services;

public sealed class ApiInfor
{
    public bool NotTouchShowInter = true;
    public float MoveSpeedHuman = 8f;
}

public sealed class API : SingletonComponent<API>
{
    public ApiInfor ApiInfor = new();
    public void ShowBanner() { }
    /// <summary>
    /// No advert opens; a null callback is accepted and skipped.
    /// </summary>
    public void ShowFull(Action<bool>? onClosed) => onClosed?.Invoke(false);
    public void ShowReward(Action<bool>? callBack) => callBack?.Invoke(false);
}

public sealed class ValueDictionaryTracking : SingletonComponent<ValueDictionaryTracking>
{
    public void DictionaryValueInter(string location) { }
    public void DictionaryValueReward(string type, string location) { }
}

public static class INTERSTITIAL_VALUE_LOCATION
{
    public const string NOTTOUCHED = "not_touched";
    public const string END = "end";
    public const string NEXT_NOTE = "next_note";
}

public static class REWARD_VALUE_TYPE
{
    public const string REVIVE = "revive";
    public const string SKIP = "skiplevel";
}

public static class REWARD_VALUE_LOCATION
{
    public const string LOSTSCEEN = "LostScreen";
    public const string MAINSCREEN = "main_screen";
}

public static class GameTracking
{
    public static void StartLevel(int level) { }
    public static void StartNote(int level, int stage) { }
    public static void EndLevel(int level, int note, int slide, float time, bool checkWin, bool restart, bool skip) { }
}

public static class AnalyticsService
{
    public static void LogEvent(string eventName) => Log.Info("event " + eventName);
}

public sealed class ToastMgr : SingletonComponent<ToastMgr>
{
    /// <summary>
    /// The message is not displayed; the callback runs at once, so a flow waiting on the toast
    /// continues.
    /// </summary>
    public void ShowNotClose(string mess, Action? callBack) => callBack?.Invoke();
}

public static class APIExtention
{
    /// <summary>
    /// Shuffles in place, swapping from the last position down to the second. Four items take three
    /// draws from random; an empty or single-item list takes none and leaves the generator
    /// untouched.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, GameRandom random)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = random.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
