namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A named look: for every slot (by slot index) the attachment it shows. Slots the skin does not mention keep
/// their default attachment; a skin may also hide a slot or fill an accessory slot that is empty by default.
/// </summary>
public sealed class SkinData
{
    private readonly SkeletonAttachment?[] _attachmentBySlot;

    public SkinData(string name, SkeletonAttachment?[] attachmentBySlot)
    {
        Name = name;
        _attachmentBySlot = attachmentBySlot;
    }

    public string Name { get; }

    /// <summary>What the slot at <paramref name="slotIndex"/> shows in this skin; null shows nothing.</summary>
    public SkeletonAttachment? GetAttachment(int slotIndex) => _attachmentBySlot[slotIndex];
}
