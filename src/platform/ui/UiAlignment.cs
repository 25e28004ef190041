namespace Lifeline.Platform.UI;

/// <summary>Where content sits inside a rectangle: a row (top, middle, bottom) and a column (left, centre, right).</summary>
public enum UiAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
