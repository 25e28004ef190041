namespace Lifeline.Desktop.Hosting;

/// <summary>One monitor's place on the desktop, in desktop pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>How many pixels of the horizontal strip from (left, top) to (right, bottom) fall on this monitor.</summary>
    public long Overlap(int left, int top, int right, int bottom)
    {
        long width = Math.Min(right, X + Width) - Math.Max(left, X);
        long height = Math.Min(bottom, Y + Height) - Math.Max(top, Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
