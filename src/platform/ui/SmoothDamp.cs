/*
 * Advances a value toward its target one step per call, with the caller keeping the velocity
 * between calls.
 */
namespace Lifeline.Platform.UI;

/// <summary>A critically damped spring toward a target, stable for any frame length.</summary>
internal static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothSeconds, float deltaSeconds)
    {
        // Keeps omega finite when smoothSeconds is zero or negative.
        smoothSeconds = MathF.Max(0.0001f, smoothSeconds);
        var omega = 2f / smoothSeconds;
        var x = omega * deltaSeconds;
        // Approximates exp(-x): x = 1 gives 1 / 2.715, about 0.368.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaSeconds;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
