using System.Numerics;

namespace Lifeline.Desktop.Drawing;

/// <summary>The portrait reference canvas every frame is drawn on, in pixels.</summary>
public static class Canvas
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
}
