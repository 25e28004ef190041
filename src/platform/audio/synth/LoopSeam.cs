namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Makes a free-running sound (noise, drones) loop without a click: render a little more than the
/// loop, then fold the overhang back over the start with an equal-power cross-fade. The last
/// sample of the loop then runs straight on into the first, which is the overhang's first sample.
/// </summary>
public static class LoopSeam
{
    /// <param name="rendered">At least <paramref name="loopLengthSamples"/> plus the cross-fade length.</param>
    /// <returns>A new buffer of exactly <paramref name="loopLengthSamples"/>.</returns>
    public static float[] FoldOverhang(ReadOnlySpan<float> rendered, int loopLengthSamples)
    {
        var crossfadeSamples = rendered.Length - loopLengthSamples;
        if (crossfadeSamples <= 0 || crossfadeSamples > loopLengthSamples)
            throw new ArgumentException("the overhang must be longer than zero and no longer than the loop", nameof(rendered));
        var loop = rendered[..loopLengthSamples].ToArray();
        for (var i = 0; i < crossfadeSamples; i++)
        {
            var angle = 0.5f * MathF.PI * i / crossfadeSamples;
            loop[i] = rendered[i] * MathF.Sin(angle) + rendered[loopLengthSamples + i] * MathF.Cos(angle);
        }
        return loop;
    }
}
