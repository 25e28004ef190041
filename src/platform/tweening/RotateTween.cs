using System.Numerics;

namespace Lifeline.Platform.Tweening;

/// <summary>
/// Turns a transform to Euler angles (degrees), each axis the shortest way round, in world space or
/// relative to its parent.
/// </summary>
public sealed class RotateTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _endOrOffset;
    private readonly bool _local;
    private Vector3 _from;
    private Vector3 _turn;

    internal RotateTween(Transform transform, Vector3 endDegrees, float durationOrSpeed, bool local) : base(transform, durationOrSpeed)
    {
        _transform = transform;
        _endOrOffset = endDegrees;
        _local = local;
    }

    /// <summary>True when the angles given at creation are a turn to add rather than an end.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>
    /// Reads the angles given at creation as a turn in degrees added to the start, taken as given
    /// (a relative turn of 360 spins once round instead of standing still).
    /// </summary>
    public RotateTween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    private protected override void CaptureStart()
    {
        _from = _local ? _transform.LocalEulerAngles : _transform.EulerAngles;
        _turn = IsRelative
            ? _endOrOffset
            : new Vector3(EulerMath.DeltaAngle(_from.X, _endOrOffset.X), EulerMath.DeltaAngle(_from.Y, _endOrOffset.Y),
                EulerMath.DeltaAngle(_from.Z, _endOrOffset.Z));
    }

    /// <summary>Degrees: the length of the per-axis turn.</summary>
    private protected override float Distance => _turn.Length();

    private protected override void Apply(float share)
    {
        // The end is written as given, so a turn from 350 to 10 reads 10 afterwards rather than 370.
        var angles = share >= 1f && !IsRelative ? _endOrOffset : _from + _turn * share;
        if (_local) _transform.LocalEulerAngles = angles;
        else _transform.EulerAngles = angles;
    }
}
