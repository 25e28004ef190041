using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>Breathes its object's scale gently on real time, to draw the eye to a call to action; still under reduced motion.</summary>
public sealed class PulseScale : Component
{
    public float amplitude = 0.05f;
    public float periodSeconds = 1.3f;

    private float _seconds;

    protected override void OnEnabled() => _seconds = 0f;

    protected override void OnFrameUpdate()
    {
        _seconds += MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        var s = AccessibilityOptions.ReducedMotion ? 1f : 1f + amplitude * 0.5f * (1f - MathF.Cos(_seconds / periodSeconds * MathF.Tau));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
