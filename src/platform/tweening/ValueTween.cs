namespace Lifeline.Platform.Tweening;

/// <summary>Runs a number from a start to an end and hands each new value to a callback.</summary>
public sealed class ValueTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _onValue;

    internal ValueTween(object? owner, float from, float to, float durationOrSpeed, Action<float> onValue) : base(owner, durationOrSpeed)
    {
        _from = from;
        _to = to;
        _onValue = onValue;
        Value = from;
    }

    /// <summary>The value last handed to the callback (the start value until the tween starts).</summary>
    public float Value { get; private set; }

    private protected override void CaptureStart() { }

    private protected override float Distance => MathF.Abs(_to - _from);

    private protected override void Apply(float share)
    {
        Value = share >= 1f ? _to : _from + (_to - _from) * share;
        _onValue(Value);
    }
}
