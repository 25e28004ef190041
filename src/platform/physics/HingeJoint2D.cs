using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Platform.Physics;

/// <summary>Pins the two bodies together at the anchor; they stay free to turn about it.</summary>
public sealed class HingeJoint2D : Joint2D
{
    public HingeJoint2D() : base(autoConfigureConnectedAnchor: true) { }

    private protected override Joint CreateJoint(Body own, Body other, AetherVector2 ownAnchor, AetherVector2 otherAnchor) =>
        new RevoluteJoint(own, other, ownAnchor, otherAnchor);
}
