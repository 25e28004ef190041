using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// The hiss of a pulley running along the rope: soft pink noise in a band that drifts slowly, as
/// the rope's tension changes. Loops without a seam.
/// </summary>
internal static class SlideLoop
{
    private const double LoopSeconds = 2.0;
    private const double OverhangSeconds = 0.25;

    public static float[] Render(int rate)
    {
        var loopSamples = (int)(LoopSeconds * rate);
        var rendered = new float[loopSamples + (int)(OverhangSeconds * rate)];
        var noise = new PinkNoise(808);
        var band = new StateVariableFilter(FilterResponse.BandPass, 900f, 0.9f, rate);
        var soften = new OnePoleFilter(FilterResponse.LowPass, 3000f, rate);
        for (var i = 0; i < rendered.Length; i++)
        {
            var t = (double)i / rate;
            // Whole cycles per loop, so the overhang's drift matches the start it is folded onto.
            var slow = 0.5f + 0.5f * (float)Math.Sin(2 * Math.PI * 2 * t / LoopSeconds);
            var slower = (float)Math.Sin(2 * Math.PI * 3 * t / LoopSeconds);
            band.Tune(700f + 700f * slow + 150f * slower, 0.9f);
            rendered[i] = soften.Process(band.Process(noise.Next())) * (0.75f + 0.25f * slow);
        }
        return LoopSeam.FoldOverhang(rendered, loopSamples);
    }
}
