using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Skeletal;

/// <summary>Finds where a time falls among ascending key times.</summary>
internal static class KeyframeSearch
{
    /// <summary>
    /// The index of the last key at or before <paramref name="time"/> (0 before the first key) and the eased
    /// progress from it towards the next key (0 on or after the last key).
    /// </summary>
    public static int Locate(float[] times, Ease[] easings, float time, out float progress)
    {
        progress = 0f;
        var last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;

        int low = 0, high = last;
        while (high - low > 1)
        {
            var mid = (low + high) >> 1;
            if (times[mid] <= time) low = mid;
            else high = mid;
        }
        var span = times[low + 1] - times[low];
        progress = span <= 0f ? 1f : Easing.Evaluate(easings[low], (time - times[low]) / span);
        return low;
    }
}
