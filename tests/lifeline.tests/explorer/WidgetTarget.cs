using System.Numerics;

namespace Lifeline.Tests.Explorer;

/// <summary>A widget a player could aim at: its name and the canvas point of its centre.</summary>
public sealed record WidgetTarget(string Name, Vector2 Centre);
