namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Sums voices into one buffer of fixed length and masters it: peaks above a soft knee are rounded
/// off rather than clipped, then the whole is scaled so its loudest sample sits exactly at the
/// target peak. A looping mixer wraps anything that runs past the end back to the start, which is
/// what a seamlessly repeating track sounds like.
/// </summary>
public sealed class Mixer
{
    private const float KneeLevel = 0.6f;
    private readonly float[] _sum;
    private readonly bool _wrapsAround;

    public Mixer(int lengthSamples, bool wrapsAround = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSamples);
        _sum = new float[lengthSamples];
        _wrapsAround = wrapsAround;
    }

    /// <summary>Adds <paramref name="voice"/> starting at <paramref name="startSample"/>; samples past the end are dropped or wrapped.</summary>
    public void Add(ReadOnlySpan<float> voice, int startSample, float gain = 1f)
    {
        for (var i = 0; i < voice.Length; i++)
        {
            var target = startSample + i;
            if (target >= _sum.Length)
            {
                if (!_wrapsAround) return;
                target %= _sum.Length;
            }
            if (target >= 0) _sum[target] += voice[i] * gain;
        }
    }

    /// <summary>The unmastered sum, for processing that must see the whole mix (echo, fades).</summary>
    public Span<float> Sum => _sum;

    /// <summary>
    /// Masters a copy of the sum. <paramref name="drive"/> above 1 pushes more of the peaks into the
    /// soft knee, which makes the result denser; 1 only rounds the very loudest moments.
    /// </summary>
    public float[] Render(float targetPeakDbfs, float drive = 1f)
    {
        var output = (float[])_sum.Clone();
        Master(output, targetPeakDbfs, drive);
        return output;
    }

    /// <summary>Soft-clips and normalises a buffer in place; silence stays silent.</summary>
    public static void Master(Span<float> buffer, float targetPeakDbfs, float drive = 1f)
    {
        if (targetPeakDbfs > 0f)
            throw new ArgumentOutOfRangeException(nameof(targetPeakDbfs), "a target above 0 dBFS would clip");
        var peak = Peak(buffer);
        if (peak == 0f) return;
        var preGain = drive / peak;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = SoftClip(buffer[i] * preGain);
        var target = Decibels.ToGain(targetPeakDbfs) / Peak(buffer);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= target;
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var peak = 0f;
        foreach (var sample in buffer)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    // Linear below the knee, then tanh towards 1 with matching slope, so quiet detail is untouched.
    private static float SoftClip(float sample)
    {
        var magnitude = MathF.Abs(sample);
        if (magnitude <= KneeLevel) return sample;
        var headroom = 1f - KneeLevel;
        var rounded = KneeLevel + headroom * MathF.Tanh((magnitude - KneeLevel) / headroom);
        return MathF.CopySign(rounded, sample);
    }
}
