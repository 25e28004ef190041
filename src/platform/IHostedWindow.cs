namespace Lifeline.Platform;

/// <summary>An app that can ask the host's window to change; the host polls it once per frame.</summary>
public interface IHostedWindow
{
    /// <summary>The fullscreen state the game wants, or null for no change; reading it takes the request.</summary>
    bool? TakeFullscreenRequest();

    /// <summary>The host changed the window itself (F11); the game's switch follows.</summary>
    void FullscreenChanged(bool fullscreen);
}
