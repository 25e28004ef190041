/*
 * Turns a keyframe's clamped linear progress into eased progress by a stateless formula chosen per
 * curve.
 */
namespace Lifeline.Platform.UI;

public static class UiEasing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>Maps progress 0..1 through <paramref name="ease"/>; 0 stays 0 and 1 stays 1.</summary>
    public static float Apply(UiEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case UiEase.InQuad:
                return t * t;
            case UiEase.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case UiEase.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case UiEase.OutBack:
                // Running u from -1 to 0 makes the result pass 1 before settling: t = 0.5 gives
                // about 1.088, so callers must accept values above 1.
                var u = t - 1f;
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            case UiEase.Step:
                return t < 1f ? 0f : 1f;
            // Linear and any undefined enum value return the clamped progress.
            default:
                return t;
        }
    }
}
