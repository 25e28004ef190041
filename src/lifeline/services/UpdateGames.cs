using Lifeline.Platform;

namespace Lifeline.Services;

/// <summary>A button that opens one fixed store page through the store's market link.</summary>
public sealed class UpdateGames : Component
{
    public string androidPackage = "";

    /// <summary>Not read on Android.</summary>
    public string iosAppID = "";

    public void OnPressMoreGameButton() =>
        ServiceHost.Of(Engine).Urls.Open("market://details?id=" + Uri.EscapeDataString(androidPackage));
}
