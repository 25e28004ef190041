using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>The start-up screen's join button.</summary>
public sealed class SplashController : Component
{
    public void DoJoinGame() => Engine.Scenes.LoadScene(1);
}
