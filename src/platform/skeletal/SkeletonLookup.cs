namespace Lifeline.Platform.Skeletal;

/// <summary>Names already read from a skeleton document, for resolving references while the rest is read.</summary>
internal sealed class SkeletonLookup
{
    public Dictionary<string, int> Bones { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> Slots { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SkeletonAttachment> Attachments { get; } = new(StringComparer.Ordinal);

    public int? BoneIndex(string name) => Bones.TryGetValue(name, out var i) ? i : null;
    public int? SlotIndex(string name) => Slots.TryGetValue(name, out var i) ? i : null;
    public SkeletonAttachment? Attachment(string name) => Attachments.GetValueOrDefault(name);
}
