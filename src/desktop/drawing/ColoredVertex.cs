using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Drawing;

/// <summary>One corner of a triangle handed to the GPU, in canvas pixels.</summary>
internal readonly record struct ColoredVertex(Vector2 Position, Color Color);
