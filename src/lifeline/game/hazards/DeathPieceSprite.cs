using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Hazards;

/// <summary>
/// One loose body part of a skin, such as "Death_Rare_Boy_04_03" (the head): one slot group of a skeleton
/// dressed in that skin, in its setup pose, centred on the piece's origin so it spins about its middle.
/// </summary>
public sealed class DeathPieceSprite : IMeshDrawable
{
    private readonly SkeletonDrawer _drawer;

    public DeathPieceSprite(string name, SkeletonDrawer drawer, string slotGroup)
    {
        if (drawer.Skeleton.Data.FindSlotGroup(slotGroup) is null)
            throw new ArgumentException($"skeleton '{drawer.Skeleton.Data.Name}' has no slot group '{slotGroup}'", nameof(slotGroup));
        Name = name;
        _drawer = drawer;
        SlotGroup = slotGroup;
    }

    public string Name { get; }

    /// <summary>The body part drawn: "head", "foot_left" or "foot_right".</summary>
    public string SlotGroup { get; }

    /// <summary>The skin the part wears; null for the undressed figure.</summary>
    public string? SkinName => _drawer.Skeleton.SkinName;

    public void Draw(IDrawSurface surface, in RenderContext context) => _drawer.DrawSlotGroup(surface, SlotGroup, context.LocalToCanvas, context.Tint);

    public override string ToString() => Name;
}
