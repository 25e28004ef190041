using System.Numerics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Beams;

/// <summary>
/// Lays a crackling line along a beam: evenly spaced points pushed sideways by a wobble that changes with time.
/// The wobble comes from sines of the time, so the beam's look never draws on the game's random numbers.
/// </summary>
public static class LaserArc
{
    /// <summary>Points of the arc line, ends included.</summary>
    public const int PointCount = 10;

    private const float Amplitude = 0.06f;

    /// <summary>Writes the arc from <paramref name="from"/> to <paramref name="to"/> into <paramref name="line"/> at <paramref name="seconds"/>.</summary>
    public static void Write(LineRenderer line, Vector3 from, Vector3 to, float seconds)
    {
        line.PositionCount = PointCount;
        var along = to - from;
        var side = along.LengthSquared() > 1e-8f ? Vector3.Normalize(new Vector3(-along.Y, along.X, 0f)) : Vector3.UnitY;
        for (var i = 0; i < PointCount; i++)
        {
            var t = i / (float)(PointCount - 1);
            var ends = i == 0 || i == PointCount - 1 ? 0f : 1f;
            var wobble = MathF.Sin(seconds * 41f + i * 2.3f) * 0.6f + MathF.Sin(seconds * 67f + i * 5.1f) * 0.4f;
            line.SetPosition(i, from + along * t + side * (wobble * Amplitude * ends));
        }
    }
}
