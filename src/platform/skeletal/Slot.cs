using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>A slot of one skeleton instance: the attachment it shows now and its current colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
        Attachment = data.DefaultAttachment;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }

    /// <summary>Multiplied into every polygon of the attachment when drawn.</summary>
    public Color Color { get; set; }

    /// <summary>What is drawn in this slot; null draws nothing.</summary>
    public SkeletonAttachment? Attachment { get; set; }
}
