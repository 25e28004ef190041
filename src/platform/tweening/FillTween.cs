namespace Lifeline.Platform.Tweening;

/// <summary>Runs a fill share (such as a UI image's) from where it is to an end.</summary>
public sealed class FillTween : Tween
{
    private readonly IFillAmount _fill;
    private readonly float _to;
    private float _from;

    internal FillTween(IFillAmount fill, float to, float durationOrSpeed) : base(fill, durationOrSpeed)
    {
        _fill = fill;
        _to = to;
    }

    private protected override void CaptureStart() => _from = _fill.FillAmount;

    private protected override float Distance => MathF.Abs(_to - _from);

    private protected override void Apply(float share) => _fill.FillAmount = share >= 1f ? _to : _from + (_to - _from) * share;
}
