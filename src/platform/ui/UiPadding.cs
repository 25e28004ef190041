namespace Lifeline.Platform.UI;

/// <summary>Space kept free inside a layout's rectangle, in canvas pixels.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float pixels) => new(pixels, pixels, pixels, pixels);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
