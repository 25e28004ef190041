/*
 * Scales its object along a sine wave every frame and sets the glow's opacity, with speed, swing
 * and opacity chosen by a named flag that callers set through SetBool.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>The end zone's glowing ring: breathes softly, and pulses while its "touching" parameter is on.</summary>
public sealed class EndZoneRing : Component
{
    private readonly Dictionary<string, bool> _bools = new();
    private float _phase;

    public SpriteRenderer? glow;

    /// <summary>
    /// A name that was never set reads as false.
    /// </summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value) => _bools[name] = value;

    protected override void OnFrameUpdate()
    {
        var touching = GetBool("touching");
        // Adding to the phase step by step lets the speed change without a jump in scale.
        _phase += Time.UnscaledDeltaTime * (touching ? 9f : 2.2f);
        var amplitude = touching ? 0.12f : 0.04f;
        var s = 1f + MathF.Sin(_phase) * amplitude;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (glow is not null) glow.Color = glow.Color.WithAlpha(touching ? 0.85f : 0.55f);
    }
}
