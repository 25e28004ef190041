namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Where the window was left: the top-left corner of its drawing area in desktop pixels, its size when not
/// fullscreen, and whether it was fullscreen. Public fields, as the settings file stores them.
/// </summary>
public sealed class WindowPlacement
{
    public const int MinimumSide = 100;

    public int X;
    public int Y;
    public int Width = 540;
    public int Height = 960;
    public bool Fullscreen;

    /// <summary>False when the stored size is too small (or negative) to be a window someone left that way.</summary>
    public bool HasUsableSize => Width >= MinimumSide && Height >= MinimumSide;

    public WindowPlacement With(int x, int y, int width, int height) =>
        new() { X = x, Y = y, Width = width, Height = height, Fullscreen = Fullscreen };
}
