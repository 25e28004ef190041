using Lifeline.Platform.Audio;

namespace Lifeline.Tests.Game.UI.Sound;

/// <summary>Measurements the sound tests take of rendered clips.</summary>
internal static class ClipProbe
{
    public static int Peak(PcmClip clip)
    {
        var peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    public static double Rms(PcmClip clip)
    {
        double sum = 0;
        foreach (var s in clip.Samples) sum += (double)s * s;
        return Math.Sqrt(sum / clip.Samples.Length);
    }

    /// <summary>Normalised correlation over the shorter clip's length: 1 for identical shapes.</summary>
    public static double Correlation(PcmClip a, PcmClip b)
    {
        var length = Math.Min(a.Samples.Length, b.Samples.Length);
        double product = 0, energyA = 0, energyB = 0;
        for (var i = 0; i < length; i++)
        {
            product += (double)a.Samples[i] * b.Samples[i];
            energyA += (double)a.Samples[i] * a.Samples[i];
            energyB += (double)b.Samples[i] * b.Samples[i];
        }
        return product / Math.Sqrt(energyA * energyB);
    }

    /// <summary>
    /// How sharply the waveform bends at each sample (the second difference), sorted, with the
    /// loop's seam read as if the clip played twice. A click is a sudden bend, whatever the sound.
    /// </summary>
    public static int[] SortedBends(PcmClip clip)
    {
        var samples = clip.Samples;
        var bends = new int[samples.Length - 2];
        for (var i = 1; i < samples.Length - 1; i++) bends[i - 1] = Bend(samples[i - 1], samples[i], samples[i + 1]);
        Array.Sort(bends);
        return bends;
    }

    /// <summary>The larger bend of the two samples either side of the seam, end running into start.</summary>
    public static int SeamBend(PcmClip clip)
    {
        var s = clip.Samples;
        return Math.Max(Bend(s[^2], s[^1], s[0]), Bend(s[^1], s[0], s[1]));
    }

    private static int Bend(int before, int at, int after) => Math.Abs(after - 2 * at + before);

    /// <summary>
    /// The strongest period between 150 and 1500 Hz in a window, by autocorrelation, as a
    /// frequency; enough to tell whether a voice or glide goes up or down.
    /// </summary>
    public static double PitchHz(PcmClip clip, double centreSeconds, double windowSeconds = 0.04)
    {
        var rate = clip.SampleRateHz;
        var length = (int)(windowSeconds * rate);
        var start = Math.Clamp((int)(centreSeconds * rate) - length / 2, 0, clip.Samples.Length - length);
        var window = clip.Samples.Slice(start, length);
        var minLag = rate / 1500;
        var maxLag = rate / 150;
        var scores = new double[maxLag + 2];
        for (var lag = minLag; lag <= maxLag + 1; lag++)
        {
            double product = 0, energy = 0;
            for (var i = 0; i + lag < window.Length; i++)
            {
                product += (double)window[i] * window[i + lag];
                energy += (double)window[i + lag] * window[i + lag];
            }
            scores[lag] = product / Math.Sqrt(energy + 1);
        }
        // Multiples of the period score almost as well as the period; take the first good peak.
        var best = scores.Max();
        for (var lag = minLag + 1; lag <= maxLag; lag++)
        {
            if (scores[lag] >= 0.85 * best && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1])
                return (double)rate / lag;
        }
        return (double)rate / Array.IndexOf(scores, best);
    }

    /// <summary>Share of the clip's energy below a frequency, from a simple one-pole split.</summary>
    public static double LowShare(PcmClip clip, double cutoffHz)
    {
        var feedback = Math.Exp(-2 * Math.PI * cutoffHz / clip.SampleRateHz);
        double low = 0, lowEnergy = 0, total = 0;
        foreach (var s in clip.Samples)
        {
            low = s + feedback * (low - s);
            lowEnergy += low * low;
            total += (double)s * s;
        }
        return lowEnergy / total;
    }
}
