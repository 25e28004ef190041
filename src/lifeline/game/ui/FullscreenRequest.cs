namespace Lifeline.Game.UI;

/// <summary>
/// The settings' fullscreen switch and the desktop host meet here: the settings call <see cref="Request"/>
/// and the host, subscribed to <see cref="Requested"/>, changes the window; the host reports every change it
/// makes on its own (F11) through <see cref="ReportState"/> so the switch shows the truth.
/// </summary>
public static class FullscreenRequest
{
    /// <summary>Whether the window is fullscreen, as last reported or requested.</summary>
    public static bool IsFullscreen
    {
        get => GameSession.Current.IsFullscreen;
        private set => GameSession.Current.IsFullscreen = value;
    }

    /// <summary>Raised on the main thread with the wanted state, only when it differs from the current one.</summary>
    public static event Action<bool>? Requested
    {
        add => GameSession.Current.FullscreenRequested += value;
        remove => GameSession.Current.FullscreenRequested -= value;
    }

    /// <summary>Raised after the state changed, by request or by report.</summary>
    public static event Action<bool>? StateChanged
    {
        add => GameSession.Current.FullscreenStateChanged += value;
        remove => GameSession.Current.FullscreenStateChanged -= value;
    }

    public static void Request(bool fullscreen)
    {
        if (fullscreen == IsFullscreen) return;
        IsFullscreen = fullscreen;
        var session = GameSession.Current;
        session.FullscreenRequested?.Invoke(fullscreen);
        session.FullscreenStateChanged?.Invoke(fullscreen);
    }

    /// <summary>Back to a fresh process's windowed state without telling anyone, for a fresh game in the same process.</summary>
    public static void ResetClassState() => IsFullscreen = false;

    public static void ReportState(bool fullscreen)
    {
        if (fullscreen == IsFullscreen) return;
        IsFullscreen = fullscreen;
        GameSession.Current.FullscreenStateChanged?.Invoke(fullscreen);
    }
}
