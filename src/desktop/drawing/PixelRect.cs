namespace Lifeline.Desktop.Drawing;

/// <summary>A rectangle of whole canvas pixels, as a scissor test takes it.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);
