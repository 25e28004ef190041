using System.Runtime.InteropServices;

namespace Lifeline.Desktop.Drawing;

/// <summary>One vertex as the GPU reads it: position in canvas pixels, texture coordinate, RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct BatchVertex
{
    public const int Bytes = 20;
    public const int PositionOffset = 0;
    public const int TexCoordOffset = 8;
    public const int ColorOffset = 16;

    public readonly float X;
    public readonly float Y;
    public readonly float U;
    public readonly float V;
    public readonly byte R;
    public readonly byte G;
    public readonly byte B;
    public readonly byte A;

    public BatchVertex(float x, float y, float u, float v, Platform.Drawing.Color color)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
        R = color.R;
        G = color.G;
        B = color.B;
        A = color.A;
    }
}
