using System.Numerics;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A bone of one skeleton instance: its current local pose (set by the setup pose and animations) and the
/// world transform that <see cref="Skeleton.UpdateWorldTransforms"/> derives from it. Skeleton units, y up,
/// degrees counter-clockwise.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }

    public float X { get; set; }
    public float Y { get; set; }
    public float RotationDegrees { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space (row vectors: point * matrix), as of the last world update.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => World.Translation;

    /// <summary>The direction of the bone's x axis in skeleton space, in degrees counter-clockwise.</summary>
    public float WorldRotationDegrees => MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        RotationDegrees = Data.RotationDegrees;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>Recomputes <see cref="World"/>; the parent's world transform must be current.</summary>
    internal void UpdateWorldTransform()
    {
        // Scale, then rotate, then translate, written out: this runs for every bone of every person every frame.
        var (sin, cos) = MathF.SinCos(RotationDegrees * (MathF.PI / 180f));
        var local = new Matrix3x2(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY, X, Y);
        World = Parent is null ? local : local * Parent.World;
    }
}
