using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Platform.Physics;

/// <summary>Keeps the two anchors <see cref="Distance"/> world units apart (or at most that far, with <see cref="MaxDistanceOnly"/>).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private bool _maxDistanceOnly;

    public DistanceJoint2D() : base(autoConfigureConnectedAnchor: false) { }

    /// <summary>World units between the anchors. Setting it turns off <see cref="AutoConfigureDistance"/>.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            if (value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "distance cannot be negative");
            _distance = value;
            _autoConfigureDistance = false;
            SettingsChanged();
        }
    }

    /// <summary>When true (the default) the distance is taken from the anchors' distance when the joint is made.</summary>
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set
        {
            _autoConfigureDistance = value;
            SettingsChanged();
        }
    }

    /// <summary>When true the anchors may come closer than <see cref="Distance"/>, like a rope.</summary>
    public bool MaxDistanceOnly
    {
        get => _maxDistanceOnly;
        set
        {
            _maxDistanceOnly = value;
            SettingsChanged();
        }
    }

    private protected override Joint CreateJoint(Body own, Body other, AetherVector2 ownAnchor, AetherVector2 otherAnchor)
    {
        if (_autoConfigureDistance)
            _distance = Vector2.Distance(own.GetWorldPoint(ownAnchor).ToNumerics(), other.GetWorldPoint(otherAnchor).ToNumerics());
        if (_maxDistanceOnly) return new RopeJoint(own, other, ownAnchor, otherAnchor) { MaxLength = _distance };
        return new DistanceJoint(own, other, ownAnchor, otherAnchor) { Length = _distance };
    }
}
