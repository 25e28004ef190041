using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A place on a bone where one attachment is drawn. Slots are kept in draw order (back to front), so
/// <see cref="Index"/> is also the draw position. <see cref="Group"/> names the body part the slot belongs to
/// (for drawing a part alone, such as the head of a death piece).
/// </summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone, SkeletonAttachment? defaultAttachment, Color color,
        BlendMode blend, string group)
    {
        Index = index;
        Name = name;
        Bone = bone;
        DefaultAttachment = defaultAttachment;
        Color = color;
        Blend = blend;
        Group = group;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }

    /// <summary>What the slot shows when the skin says nothing about it; null shows nothing.</summary>
    public SkeletonAttachment? DefaultAttachment { get; }

    /// <summary>Setup colour, multiplied into every polygon of the slot.</summary>
    public Color Color { get; }
    public BlendMode Blend { get; }
    public string Group { get; }
}
