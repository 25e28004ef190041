/*
 * Keeps the arrays it is given without copying them, so whoever builds it must not change them
 * afterwards. The constructor derives two things from them: the slot groups and the largest
 * polygon size. Positions matter as well as names: a Skeleton finds a bone's parent by Index in an
 * array it fills in the same order, so each Index must equal the array position and parents must
 * come first. The Find methods scan linearly with case-sensitive comparison and return null when
 * nothing matches.
 */
namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Everything one skeleton file describes, shared by every <see cref="Skeleton"/> made from it: bones (parents
/// first), slots (in draw order), the shared attachments, skins, animations and the slot groups.
/// Load it with <see cref="SkeletonJson"/>; it never changes afterwards.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly SkinData[] _skins;
    private readonly AnimationData[] _animations;
    private readonly SlotGroup[] _groups;
    private readonly Dictionary<string, SkeletonAttachment> _attachments;

    public SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, SkeletonAttachment> attachments,
        SkinData[] skins, AnimationData[] animations)
    {
        Name = name;
        _bones = bones;
        _slots = slots;
        _attachments = attachments;
        _skins = skins;
        _animations = animations;
        _groups = BuildGroups(slots);
        // Skins can hold attachments that are not in the dictionary, so dictionary, slot defaults
        // and skins are all scanned. SkeletonDrawer writes a polygon's corners into a buffer of
        // this size, and a missed larger polygon would overrun it.
        var most = 0;
        foreach (var a in attachments.Values) most = Math.Max(most, MostPoints(a));
        foreach (var s in slots) most = Math.Max(most, MostPoints(s.DefaultAttachment));
        foreach (var skin in skins)
            for (var i = 0; i < slots.Length; i++) most = Math.Max(most, MostPoints(skin.GetAttachment(i)));
        MostPolygonPoints = most;
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IReadOnlyList<SkinData> Skins => _skins;
    public IReadOnlyList<AnimationData> Animations => _animations;
    public IReadOnlyList<SlotGroup> SlotGroups => _groups;
    public IReadOnlyDictionary<string, SkeletonAttachment> Attachments => _attachments;

    /// <summary>The largest corner count of any polygon, so a drawer can size its buffer once.</summary>
    public int MostPolygonPoints { get; }

    public BoneData? FindBone(string name) => Find(_bones, name, static b => b.Name);
    public SlotData? FindSlot(string name) => Find(_slots, name, static s => s.Name);
    public SkinData? FindSkin(string name) => Find(_skins, name, static s => s.Name);
    public AnimationData? FindAnimation(string name) => Find(_animations, name, static a => a.Name);
    public SlotGroup? FindSlotGroup(string name) => Find(_groups, name, static g => g.Name);

    private static T? Find<T>(T[] items, string name, Func<T, string> nameOf) where T : class
    {
        foreach (var item in items)
            if (string.Equals(nameOf(item), name, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>
    /// Groups appear in the order their names first occur, and each keeps its slots in draw order.
    /// Slots grouped body, head, body give body with indices 0 and 2, then head with index 1.
    /// </summary>
    private static SlotGroup[] BuildGroups(SlotData[] slots)
    {
        var groups = new List<SlotGroup>();
        foreach (var name in slots.Select(s => s.Group).Distinct())
            groups.Add(new SlotGroup(name, slots.Where(s => s.Group == name).Select(s => s.Index).ToArray()));
        return groups.ToArray();
    }

    private static int MostPoints(SkeletonAttachment? attachment)
    {
        // An empty slot, or one a skin hides, has no attachment and counts as 0 corners.
        if (attachment is null) return 0;
        var most = 0;
        foreach (var p in attachment.Polygons) most = Math.Max(most, p.Points.Length);
        return most;
    }
}
