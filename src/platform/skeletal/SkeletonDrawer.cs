using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Skeletal.Atlas;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Draws a <see cref="Skeleton"/> in its current pose onto an <see cref="IDrawSurface"/>: slots back to front,
/// each attachment's polygons transformed by the slot bone's world transform and then by the caller's
/// skeleton-to-canvas matrix. Colours are polygon × slot colour × tint. On a surface that keeps
/// <see cref="IDrawSurface.SkeletonAtlases"/> each attachment is one textured quad from the atlas for the
/// drawing's scale; elsewhere its polygons are drawn as shapes. Allocates nothing per call once the atlas exists.
/// </summary>
public sealed class SkeletonDrawer
{
    private readonly Vector2[] _points;

    public SkeletonDrawer(Skeleton skeleton)
    {
        Skeleton = skeleton;
        _points = new Vector2[Math.Max(4, skeleton.Data.MostPolygonPoints)];
    }

    public Skeleton Skeleton { get; }

    /// <summary>
    /// Draws every slot. <paramref name="skeletonToCanvas"/> maps skeleton units (y up) to canvas pixels
    /// (y down), so it normally carries a negative y scale. Leaves the surface in alpha blending.
    /// </summary>
    public void Draw(IDrawSurface surface, Matrix3x2 skeletonToCanvas, Color tint)
    {
        if (!TryAtlas(surface, skeletonToCanvas, out var atlas)) return;
        var blend = BlendMode.Alpha;
        var slots = Skeleton.Slots;
        for (var i = 0; i < slots.Count; i++) DrawSlot(surface, atlas, slots[i], skeletonToCanvas, tint, ref blend);
        if (blend != BlendMode.Alpha) surface.SetBlend(BlendMode.Alpha);
    }

    /// <summary>
    /// Draws only the slots of one group (such as "head" or "foot_left") in the current pose, moved so the
    /// centre of the group's bounds lands on the origin of <paramref name="pieceToCanvas"/>; a loose body part
    /// then spins about its own middle. Throws <see cref="ArgumentException"/> for an unknown group.
    /// </summary>
    public void DrawSlotGroup(IDrawSurface surface, string groupName, Matrix3x2 pieceToCanvas, Color tint)
    {
        var group = Skeleton.Data.FindSlotGroup(groupName) ??
                    throw new ArgumentException($"skeleton '{Skeleton.Data.Name}' has no slot group '{groupName}'", nameof(groupName));
        var indices = group.SlotIndexArray;
        var centre = GroupCentre(indices);
        var toCanvas = Matrix3x2.CreateTranslation(-centre) * pieceToCanvas;
        if (!TryAtlas(surface, toCanvas, out var atlas)) return;
        var blend = BlendMode.Alpha;
        foreach (var index in indices) DrawSlot(surface, atlas, Skeleton.Slots[index], toCanvas, tint, ref blend);
        if (blend != BlendMode.Alpha) surface.SetBlend(BlendMode.Alpha);
    }

    /// <summary>False when the drawing is squashed to nothing; otherwise the atlas to draw from, if the surface keeps one.</summary>
    private bool TryAtlas(IDrawSurface surface, Matrix3x2 skeletonToCanvas, out SkeletonAtlas? atlas)
    {
        atlas = null;
        var pixelsPerUnit = SkeletonAtlases.PixelsPerUnitOf(skeletonToCanvas);
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit)) return false;
        atlas = surface.SkeletonAtlases?.For(Skeleton.Data, pixelsPerUnit);
        return true;
    }

    private void DrawSlot(IDrawSurface surface, SkeletonAtlas? atlas, Slot slot, Matrix3x2 skeletonToCanvas, Color tint, ref BlendMode blend)
    {
        var attachment = slot.Attachment;
        if (attachment is null) return;
        var slotColor = slot.Color.Multiply(tint);
        if (slotColor.A == 0) return;
        if (slot.Data.Blend != blend)
        {
            blend = slot.Data.Blend;
            surface.SetBlend(blend);
        }

        var toCanvas = slot.Bone.World * skeletonToCanvas;
        if (atlas is not null)
        {
            var region = atlas.RegionOf(attachment);
            for (var k = 0; k < 4; k++) _points[k] = Vector2.Transform(region.CornersInBone[k], toCanvas);
            surface.TexturedQuad(atlas.Texture, _points.AsSpan(0, 4), region.Uvs, slotColor);
            return;
        }
        foreach (var polygon in attachment.PolygonArray)
        {
            var source = polygon.Points;
            for (var k = 0; k < source.Length; k++) _points[k] = Vector2.Transform(source[k], toCanvas);
            surface.FillConvexPolygon(_points.AsSpan(0, source.Length), polygon.Color.Multiply(slotColor));
        }
    }

    private Vector2 GroupCentre(int[] slotIndices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var index in slotIndices)
        {
            var slot = Skeleton.Slots[index];
            if (slot.Attachment is null) continue;
            var world = slot.Bone.World;
            foreach (var polygon in slot.Attachment.PolygonArray)
                foreach (var point in polygon.Points)
                {
                    var p = Vector2.Transform(point, world);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
        }
        return min.X > max.X ? Vector2.Zero : (min + max) / 2f;
    }
}
