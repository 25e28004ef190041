using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>One tile of the daily calendar: the look of a claimed day, of the day on offer, or of a day to come.</summary>
public sealed class DayReward : Component
{
    public SceneObject? oldday;
    public SceneObject? today;
    public SceneObject? nextday;

    /// <summary>Shows this tile, at position <paramref name="tileIndex"/>, against the day now on offer.</summary>
    public void ShowDay(int tileIndex, int offeredDay)
    {
        oldday?.SetActive(tileIndex < offeredDay);
        today?.SetActive(tileIndex == offeredDay);
        nextday?.SetActive(tileIndex > offeredDay);
    }
}
