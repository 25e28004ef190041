namespace Lifeline.Bench;

/// <summary>How many fixed physics steps a frame holds, counted the way the engine's frame loop counts them.</summary>
public sealed class FixedStepSchedule
{
    private const int MaximumStepsPerFrame = 17;
    private readonly float _stepSeconds;
    private double _accumulator;

    public FixedStepSchedule(float stepSeconds) => _stepSeconds = stepSeconds;

    public int StepsFor(double frameSeconds)
    {
        _accumulator += (float)Math.Min(frameSeconds, 1.0 / 3.0);
        var steps = 0;
        while (_accumulator >= _stepSeconds - 1e-7 && steps < MaximumStepsPerFrame)
        {
            _accumulator -= _stepSeconds;
            steps++;
        }
        return steps;
    }
}
