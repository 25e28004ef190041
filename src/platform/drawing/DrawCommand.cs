using System.Numerics;

namespace Lifeline.Platform.Drawing;

/// <summary>One call made on a <see cref="RecordingSurface"/>: its kind, where it landed and its colour.</summary>
public readonly record struct DrawCommand(string Kind, Vector2 Position, Color Color, string? Text = null);
