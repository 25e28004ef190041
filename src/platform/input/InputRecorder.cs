namespace Lifeline.Platform.Input;

/// <summary>Writes down, at the end of every frame, the input the engine was given for it, so the run can be played again.</summary>
public sealed class InputRecorder : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<HostInput> _frames = new();

    public InputRecorder(Engine engine) => _engine = engine;

    /// <summary>One entry per frame, in order, in canvas pixels.</summary>
    public IReadOnlyList<HostInput> Frames => _frames;

    public void EndOfFrame()
    {
        var input = _engine.Input;
        _frames.Add(new HostInput(input.Position, input.Held, input.BackPressed, input.WheelDelta));
    }
}
