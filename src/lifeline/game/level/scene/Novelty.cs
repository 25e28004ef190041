using System.Numerics;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// Something a step holds that a player may meet for the first time: its kind, the line that teaches it, where the
/// first one stands and how far above that point its line goes to clear it (a waiting friend's bubble included).
/// </summary>
public sealed record Novelty(string Kind, string Line, Vector2 At, float Clearance);
