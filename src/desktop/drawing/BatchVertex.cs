using System.Runtime.InteropServices;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// One vertex as the GPU reads it: position in canvas pixels, texture coordinate, RGBA8 colour, and the rounded box
/// the flat shader cuts an untextured vertex's pixels to, with how far its edge fades (see <see cref="SmoothBox"/>). Textured vertices and plain
/// triangles carry <see cref="NoBox"/>, a box so large that it covers them whole.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct BatchVertex
{
    public const int Bytes = 36;
    public const int PositionOffset = 0;
    public const int TexCoordOffset = 8;
    public const int ColorOffset = 16;
    public const int BoxOffset = 20;

    /// <summary>Half a box side that no canvas reaches, so nothing drawn is near its edge.</summary>
    private const float NoBox = 1e6f;

    public readonly float X;
    public readonly float Y;
    public readonly float U;
    public readonly float V;
    public readonly byte R;
    public readonly byte G;
    public readonly byte B;
    public readonly byte A;
    public readonly float BoxHalfWidth;
    public readonly float BoxHalfHeight;
    public readonly float BoxRadius;
    public readonly float BoxSoftness;

    public BatchVertex(float x, float y, float u, float v, Platform.Drawing.Color color)
        : this(x, y, u, v, color, NoBox, NoBox, 0f, 0f)
    {
    }

    /// <param name="u">For a box: the vertex's offset from the box's centre along its width, in canvas pixels.</param>
    /// <param name="v">For a box: the offset along its height.</param>
    /// <param name="boxSoftness">Canvas pixels the box's edge fades over, centred on its outline; under a pixel fades over one.</param>
    public BatchVertex(float x, float y, float u, float v, Platform.Drawing.Color color, float boxHalfWidth, float boxHalfHeight, float boxRadius, float boxSoftness)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
        R = color.R;
        G = color.G;
        B = color.B;
        A = color.A;
        BoxHalfWidth = boxHalfWidth;
        BoxHalfHeight = boxHalfHeight;
        BoxRadius = boxRadius;
        BoxSoftness = boxSoftness;
    }
}
