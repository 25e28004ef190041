using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Keys of one property of one bone. Rotation keys use <see cref="ValuesX"/> only (degrees added to the setup
/// rotation). Each key's easing shapes the way to the next key.
/// </summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] valuesX, float[] valuesY, Ease[] easings)
    {
        BoneIndex = boneIndex;
        Property = property;
        Times = times;
        ValuesX = valuesX;
        ValuesY = valuesY;
        Easings = easings;
    }

    public int BoneIndex { get; }
    public BoneProperty Property { get; }

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }
    public float[] ValuesX { get; }
    public float[] ValuesY { get; }
    public Ease[] Easings { get; }

    public float Duration => Times[^1];

    /// <summary>The keyed value at <paramref name="time"/> seconds, held before the first and after the last key.</summary>
    public void Sample(float time, out float x, out float y)
    {
        var i = KeyframeSearch.Locate(Times, Easings, time, out var progress);
        x = ValuesX[i];
        y = ValuesY[i];
        if (progress <= 0f) return;
        x += (ValuesX[i + 1] - x) * progress;
        y += (ValuesY[i + 1] - y) * progress;
    }

    /// <summary>Sets the bone's pose property to the keyed value at <paramref name="time"/> seconds.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var setup = bone.Data;
        Sample(time, out var x, out var y);
        switch (Property)
        {
            case BoneProperty.Rotation:
                bone.RotationDegrees = setup.RotationDegrees + x;
                break;
            case BoneProperty.Translation:
                bone.X = setup.X + x;
                bone.Y = setup.Y + y;
                break;
            case BoneProperty.Scale:
                bone.ScaleX = setup.ScaleX * x;
                bone.ScaleY = setup.ScaleY * y;
                break;
        }
    }
}
