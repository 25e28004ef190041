using System.Numerics;

namespace Lifeline.Bench;

/// <summary>
/// A closed figure-of-eight path: where a moving body should be at a given game time. The engine scene and the
/// bare Aether world both follow it, so both see the same motion and the same contacts.
/// </summary>
public readonly record struct MotionPattern(Vector2 Centre, Vector2 Amplitude, float RadiansPerSecond, float Phase)
{
    public Vector2 PositionAt(double seconds)
    {
        var angle = (float)(seconds * RadiansPerSecond) + Phase;
        return Centre + new Vector2(Amplitude.X * MathF.Cos(angle), Amplitude.Y * MathF.Sin(2f * angle) * 0.5f);
    }
}
