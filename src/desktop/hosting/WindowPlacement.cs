namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Where the window was left: the top-left corner of its drawing area in desktop pixels, its size when not
/// fullscreen, and whether it was fullscreen. Public fields, as the settings file stores them.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "A plain record: the JSON layer reads and writes public fields.")]
public sealed class WindowPlacement
{
    public const int MinimumSide = 100;

    /// <summary>Larger than any monitor yet made: a stored size beyond it is damage, not a choice.</summary>
    public const int MaximumSide = 16384;

    public int X;
    public int Y;
    public int Width = 540;
    public int Height = 960;
    public bool Fullscreen;

    /// <summary>False when the stored size is too small (or negative) or too large to be a window someone left that way.</summary>
    public bool HasUsableSize => Width is >= MinimumSide and <= MaximumSide && Height is >= MinimumSide and <= MaximumSide;

    public WindowPlacement With(int x, int y, int width, int height) =>
        new() { X = x, Y = y, Width = width, Height = height, Fullscreen = Fullscreen };
}
