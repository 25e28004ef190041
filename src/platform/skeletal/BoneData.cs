namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A bone's setup pose, relative to its parent: position in skeleton units (y up), rotation in degrees
/// counter-clockwise, scale factors. <see cref="Length"/> is the bone's extent along its own x axis.
/// </summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent, float x, float y, float rotationDegrees, float scaleX,
        float scaleY, float length)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        RotationDegrees = rotationDegrees;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Length = length;
    }

    /// <summary>Position in <see cref="SkeletonData.Bones"/>; parents always come before their children.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; }
    public float Y { get; }
    public float RotationDegrees { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float Length { get; }
}
