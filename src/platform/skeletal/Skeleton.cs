namespace Lifeline.Platform.Skeletal;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: bones with their current pose and slots with what they
/// show under the current skin. Created in the setup pose with world transforms computed.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var boneData = data.Bones[i];
            _bones[i] = new Bone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].Bone.Index]);
        UpdateWorldTransforms();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin applied last; null while the slots show their defaults.</summary>
    public SkinData? Skin { get; private set; }

    public string? SkinName => Skin?.Name;

    public Bone? FindBone(string name)
    {
        foreach (var bone in _bones)
            if (bone.Data.Name == name) return bone;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var slot in _slots)
            if (slot.Data.Name == name) return slot;
        return null;
    }

    /// <summary>
    /// Dresses the skeleton in the named skin at once: every slot shows the skin's attachment (or its default).
    /// Throws <see cref="ArgumentException"/> naming the skin and skeleton when the skin does not exist.
    /// </summary>
    public void SetSkin(string skinName)
    {
        Skin = Data.FindSkin(skinName) ??
               throw new ArgumentException($"skeleton '{Data.Name}' has no skin '{skinName}'", nameof(skinName));
        SetSlotsToSetupPose();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones) bone.SetToSetupPose();
    }

    /// <summary>Slot colours back to their setup colours, attachments back to what the skin shows.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.Color = slot.Data.Color;
            slot.Attachment = Skin is null ? slot.Data.DefaultAttachment : Skin.GetAttachment(slot.Data.Index);
        }
    }

    /// <summary>Derives every bone's world transform from the local poses, parents before children.</summary>
    public void UpdateWorldTransforms()
    {
        foreach (var bone in _bones) bone.UpdateWorldTransform();
    }
}
