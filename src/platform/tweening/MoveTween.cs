using System.Numerics;

namespace Lifeline.Platform.Tweening;

/// <summary>Moves a transform in a straight line to a position, in world space or in its parent's space.</summary>
public sealed class MoveTween : Tween
{
    private readonly Transform _transform;
    private Vector3 _endOrOffset;
    private readonly bool _local;
    private Vector3 _from;
    private Vector3 _to;

    internal MoveTween(Transform transform, Vector3 end, float durationOrSpeed, bool local) : base(transform, durationOrSpeed)
    {
        _transform = transform;
        _endOrOffset = end;
        _local = local;
    }

    /// <summary>True when the end was given as an offset from where the move starts.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Reads the end given at creation as an offset from the position the move starts at.</summary>
    public MoveTween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    internal void ChangeEnd(Vector3 end) => _endOrOffset = end;

    private protected override void CaptureStart()
    {
        _from = _local ? _transform.LocalPosition : _transform.Position;
        _to = IsRelative ? _from + _endOrOffset : _endOrOffset;
    }

    private protected override float Distance => Vector3.Distance(_from, _to);

    private protected override void Apply(float share)
    {
        var position = share >= 1f ? _to : Vector3.Lerp(_from, _to, share);
        if (_local) _transform.LocalPosition = position;
        else _transform.Position = position;
    }
}
