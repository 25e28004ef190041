using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>The rate page's panel.</summary>
public sealed class RatePanel : Component
{
    /// <summary>
    /// Stores the rated mark first, so that leaving for the store never brings the rate page back, then hides
    /// the panel and opens the game's store page.
    /// </summary>
    public void btnYesRate()
    {
        GameData.Rated = true;
        SceneObject.SetActive(false);
        DeviceLinks.Opener.Open("market://details?id=" + DeviceLinks.PackageName);
    }
}
