using System.Numerics;

namespace Lifeline.Platform.UI;

public static class UiAlignmentExtensions
{
    /// <summary>The alignment as fractions of the free space: x 0 left .. 1 right, y 0 top .. 1 bottom.</summary>
    public static Vector2 ToFraction(this UiAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
