using System.Numerics;

namespace Lifeline.Platform.Tweening;

/// <summary>Changes a transform's local scale, on every axis or on the y axis alone.</summary>
public sealed class ScaleTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _endOrOffset;
    private readonly bool _onlyY;
    private Vector3 _from;
    private Vector3 _to;

    internal ScaleTween(Transform transform, Vector3 end, float durationOrSpeed, bool onlyY) : base(transform, durationOrSpeed)
    {
        _transform = transform;
        _endOrOffset = end;
        _onlyY = onlyY;
    }

    /// <summary>True when the scale given at creation is added to the start scale.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Reads the scale given at creation as an amount added to the scale the tween starts from.</summary>
    public ScaleTween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    private protected override void CaptureStart()
    {
        _from = _transform.LocalScale;
        _to = IsRelative ? _from + _endOrOffset : _endOrOffset;
        if (_onlyY) _to = _from with { Y = _to.Y };
    }

    private protected override float Distance => Vector3.Distance(_from, _to);

    private protected override void Apply(float share)
    {
        var scale = share >= 1f ? _to : Vector3.Lerp(_from, _to, share);
        // Only the driven axis is written, so another tween or code may own the other axes meanwhile.
        _transform.LocalScale = _onlyY ? _transform.LocalScale with { Y = scale.Y } : scale;
    }
}
