using Lifeline.Platform.Device;

namespace Lifeline.Game.UI;

/// <summary>
/// How the menus reach the device's link opener and the running app's package identifier. The app sets both
/// at start-up; until then links are only logged and the package identifier is empty.
/// </summary>
public static class DeviceLinks
{
    public static UrlOpener Opener
    {
        get => GameSession.Current.Opener;
        set => GameSession.Current.Opener = value;
    }

    /// <summary>The running app's package identifier, used for the store page's address.</summary>
    public static string PackageName
    {
        get => GameSession.Current.PackageName;
        set => GameSession.Current.PackageName = value;
    }
}
