/*
 * Builds and measures the matrices that place UI rectangles on the canvas; in a product the left
 * factor applies first.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

internal static class UiMath
{
    public static RectF Bounds(RectF rect, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(rect.Min, matrix);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Y), matrix);
        var c = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), matrix);
        var d = Vector2.Transform(new Vector2(rect.X, rect.Bottom), matrix);
        // A turn can make any corner the extreme, so all four count: a 10 by 10 square at 45
        // degrees spans about 14.1 each way.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Scale about the pivot, rotation (degrees, counter-clockwise on a y-down screen), then a shift.</summary>
    public static Matrix3x2 PivotTransform(Vector2 pivot, Vector3 scale, float rotationDegrees, Vector2 shift) =>
        Matrix3x2.CreateTranslation(-pivot) *
        Matrix3x2.CreateScale(scale.X, scale.Y) *
        Matrix3x2.CreateRotation(-rotationDegrees * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(pivot + shift);

    /// <summary>
    /// Square root of the area factor: a 2 by 8 stretch gives 4, and mirroring drops out.
    /// </summary>
    public static float Scale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// The positive diagonal also rules out half turns and mirroring, whose off-diagonal terms are
    /// near 0 too.
    /// </summary>
    public static bool IsAxisAligned(Matrix3x2 m) =>
        MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0 && m.M22 > 0;
}
