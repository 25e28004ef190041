using System.Numerics;

namespace Lifeline.Game.UI;

/// <summary>The size of the screen the game is shown on, in pixels; the host sets it, the reference canvas until then.</summary>
public static class ScreenMetrics
{
    public static Func<Vector2> SizePixels
    {
        get => GameSession.Current.SizePixels;
        set => GameSession.Current.SizePixels = value;
    }
}
