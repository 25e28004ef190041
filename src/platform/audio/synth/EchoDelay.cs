namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A feedback echo whose repeats get darker as they fade, like a room rather than a tape machine.
/// </summary>
public sealed class EchoDelay
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wetLevel;
    private readonly OnePoleFilter _damping;
    private int _position;

    /// <param name="feedback">Share of each repeat fed back, 0..0.95.</param>
    /// <param name="wetLevel">Level of the echoes added to the dry signal.</param>
    /// <param name="dampingHz">Cutoff of the low-pass inside the feedback loop.</param>
    public EchoDelay(double delaySeconds, float feedback, float wetLevel, int sampleRateHz, float dampingHz = 4000f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(delaySeconds);
        _line = new float[Math.Max(1, (int)Math.Round(delaySeconds * sampleRateHz))];
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _wetLevel = wetLevel;
        _damping = new OnePoleFilter(FilterResponse.LowPass, dampingHz, sampleRateHz);
    }

    public float Process(float input)
    {
        var echo = _line[_position];
        _line[_position] = input + _damping.Process(echo) * _feedback;
        _position = (_position + 1) % _line.Length;
        return input + echo * _wetLevel;
    }

    /// <summary>
    /// Echoes a loop in place as if it had been playing forever: a first pass fills the delay line
    /// with the loop's own end, so the echoes that spill over the seam land at its start.
    /// </summary>
    public void ProcessLoop(Span<float> loop)
    {
        foreach (var sample in loop)
            Process(sample);
        for (var i = 0; i < loop.Length; i++)
            loop[i] = Process(loop[i]);
    }
}
