namespace Lifeline.Platform.Skeletal;

/// <summary>Maps the linear progress between two keys (0..1) to the eased progress.</summary>
public static class EasingCurves
{
    public static float Apply(Easing easing, float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        return easing switch
        {
            Easing.Stepped => 0f,
            Easing.EaseIn => t * t,
            Easing.EaseOut => t * (2f - t),
            Easing.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            _ => t,
        };
    }
}
