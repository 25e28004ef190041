/*
 * Switches one slot's attachment over time: Apply takes the attachment of the key that
 * KeyframeSearch locates and writes it to the skeleton's slot.
 */
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Skeletal;

/// <summary>Keys that switch what one slot shows; a null attachment hides the slot.</summary>
public sealed class SlotAttachmentTimeline
{
    public SlotAttachmentTimeline(int slotIndex, float[] times, SkeletonAttachment?[] attachments)
    {
        SlotIndex = slotIndex;
        Times = times;
        Attachments = attachments;
        // Locate wants easings beside the times; Sample discards the progress, so attachments
        // change whole, never blended.
        Easings = new Ease[times.Length];
        Array.Fill(Easings, Ease.Step);
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public SkeletonAttachment?[] Attachments { get; }
    private Ease[] Easings { get; }

    /// <summary>
    /// Needs at least one key.
    /// </summary>
    public float Duration => Times[^1];

    public SkeletonAttachment? Sample(float time) => Attachments[KeyframeSearch.Locate(Times, Easings, time, out _)];

    public void Apply(Skeleton skeleton, float time) => skeleton.Slots[SlotIndex].Attachment = Sample(time);
}
