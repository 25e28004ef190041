/*
 * Renders test signals and reduces them to single numbers for the synth tests to compare. It holds
 * no state, but a sample source passed in may, so samples are drawn once each and in order.
 */
namespace Lifeline.Platform.Tests.Audio.Synth;

/// <summary>Measurements the synth tests take of rendered signals.</summary>
internal static class SignalProbe
{
    public static float[] Render(int count, Func<float> next)
    {
        var buffer = new float[count];
        for (var i = 0; i < count; i++) buffer[i] = next();
        return buffer;
    }

    public static float[] Sine(float frequencyHz, int sampleRateHz, int count) =>
        Enumerable.Range(0, count).Select(i => MathF.Sin(2f * MathF.PI * frequencyHz * i / sampleRateHz)).ToArray();

    /// <summary>
    /// A crossing needs a negative sample followed by one at or above zero, so a signal that starts
    /// at zero doesn't count its first rise.
    /// </summary>
    public static int RisingZeroCrossings(ReadOnlySpan<float> signal)
    {
        var count = 0;
        for (var i = 1; i < signal.Length; i++)
            if (signal[i - 1] < 0f && signal[i] >= 0f) count++;
        return count;
    }

    /// <summary>
    /// An empty signal gives NaN, as zero is divided by zero.
    /// </summary>
    public static double Rms(ReadOnlySpan<float> signal)
    {
        double sum = 0;
        foreach (var s in signal) sum += s * s;
        return Math.Sqrt(sum / signal.Length);
    }

    /// <summary>Amplitude of one frequency component (Goertzel), 1 for a full-scale sine.</summary>
    public static double AmplitudeAt(ReadOnlySpan<float> signal, double frequencyHz, int sampleRateHz)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequencyHz / sampleRateHz);
        double previous = 0, beforePrevious = 0;
        foreach (var s in signal)
        {
            var current = s + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        var power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        // A unit sine over whole cycles gives a magnitude of half the length, hence the factor 2 /
        // length. Rounding can push the power just below zero, where the root would be NaN.
        return 2 * Math.Sqrt(Math.Max(power, 0)) / signal.Length;
    }

    /// <summary>
    /// Near 0 when neighbouring samples are unrelated and near 1 when the signal moves slowly. The
    /// mean is not removed, and pure silence gives NaN.
    /// </summary>
    public static double LagOneCorrelation(ReadOnlySpan<float> signal)
    {
        double product = 0, energy = 0;
        for (var i = 1; i < signal.Length; i++)
        {
            product += signal[i] * signal[i - 1];
            energy += signal[i] * signal[i];
        }
        return product / energy;
    }
}
