using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Rope;

/// <summary>
/// Holds the Bézier path that the path preview samples, made around this object's position when the component is
/// created (or reset), together with the colours and sizes a path editor shows it with.
/// </summary>
public sealed class PathCreator : Component
{
    public Spline.Path path = null!;

    public Color anchorCol = Color.Red;
    public Color controlCol = Color.White;
    public Color segmentCol = Color.Green;
    public Color selectedSegmentCol = Color.Yellow;

    /// <summary>World units.</summary>
    public float anchorDiameter = 0.1f;

    /// <summary>World units.</summary>
    public float controlDiameter = 0.075f;

    public bool displayControlPoints = true;

    /// <summary>Replaces the path with a fresh one-segment path around this object's current position.</summary>
    public void CreatePath()
    {
        var centre = Transform.Position;
        path = new Spline.Path(new Vector2(centre.X, centre.Y));
    }

    /// <summary>Puts the component back to its starting path.</summary>
    public void Reset() => CreatePath();

    protected override void OnCreated() => CreatePath();
}
