using System.Numerics;

namespace Lifeline.Game.Level.Scene;

/// <summary>Something a step holds that a player may meet for the first time: its kind, the line that teaches it and where the first one stands.</summary>
public sealed record Novelty(string Kind, string Line, Vector2 At);
