/*
 * Build gathers the distinct attachments of a skeleton, rasterises each one, packs the images onto
 * a page, and uploads that page as a single texture. While copying pixels it also records, per
 * attachment, the bone-space quad and the texture coordinates that RegionOf later returns.
 * Attachments are matched by reference throughout, so lookups need the very objects held by the
 * SkeletonData that was built from.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>
/// Every attachment of one skeleton file, every skin's included, rasterised at one scale into a single
/// texture, so a whole crowd of characters draws as textured quads from one batch.
/// </summary>
public sealed class SkeletonAtlas
{
    private readonly Dictionary<SkeletonAttachment, AtlasRegion> _regions;

    private SkeletonAtlas(TextureId texture, int width, int height, Dictionary<SkeletonAttachment, AtlasRegion> regions)
    {
        Texture = texture;
        Width = width;
        Height = height;
        _regions = regions;
    }

    public TextureId Texture { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The attachment's region; throws for an attachment of another skeleton file.</summary>
    public AtlasRegion RegionOf(SkeletonAttachment attachment) =>
        _regions.TryGetValue(attachment, out var region)
            ? region
            : throw new ArgumentException($"attachment '{attachment.Name}' is not in this atlas", nameof(attachment));

    public static SkeletonAtlas Build(SkeletonData data, float pixelsPerUnit, IDrawSurface surface)
    {
        var attachments = AllAttachments(data);
        var images = attachments.Select(a => AttachmentRasteriser.Rasterise(a, pixelsPerUnit)).ToArray();
        var sizes = images.Select(i => (i.Width, i.Height)).ToArray();
        var width = ShelfPacker.WidthFor(sizes);
        var places = ShelfPacker.Pack(sizes, width, out var height);
        // With no attachments the packer answers height 0, so this keeps a page of 64 by 1 pixels
        // rather than an empty one.
        height = Math.Max(1, height);

        var page = new byte[width * height * 4];
        var regions = new Dictionary<SkeletonAttachment, AtlasRegion>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < images.Length; i++)
        {
            Copy(images[i], page, width, places[i]);
            regions[attachments[i]] = Region(images[i], places[i], width, height);
        }
        return new SkeletonAtlas(surface.CreateTexture(width, height, page, repeat: false), width, height, regions);
    }

    private static List<SkeletonAttachment> AllAttachments(SkeletonData data)
    {
        // An attachment is often reachable by several routes, such as a slot default and a skin;
        // the set keeps its first occurrence so it is rasterised once.
        var seen = new HashSet<SkeletonAttachment>(ReferenceEqualityComparer.Instance);
        var all = new List<SkeletonAttachment>();
        void Add(SkeletonAttachment? attachment)
        {
            if (attachment is not null && seen.Add(attachment)) all.Add(attachment);
        }
        foreach (var attachment in data.Attachments.Values) Add(attachment);
        foreach (var slot in data.Slots) Add(slot.DefaultAttachment);
        // Each skin is asked for every slot index, so its array must be at least as long as the
        // slot list.
        foreach (var skin in data.Skins)
            for (var i = 0; i < data.Slots.Count; i++) Add(skin.GetAttachment(i));
        return all;
    }

    /// <summary>
    /// Copies row by row because the page's rows are longer than the image's. On a 64-pixel page,
    /// an image at (3, 2) starts at byte (2 * 64 + 3) * 4 = 524.
    /// </summary>
    private static void Copy(AttachmentImage image, byte[] page, int pageWidth, (int X, int Y) at)
    {
        var row = image.Width * 4;
        for (var y = 0; y < image.Height; y++)
            Array.Copy(image.Rgba, y * row, page, ((at.Y + y) * pageWidth + at.X) * 4, row);
    }

    private static AtlasRegion Region(AttachmentImage image, (int X, int Y) at, int pageWidth, int pageHeight)
    {
        // The size includes the rasteriser's padding, so quad and texture coordinates cover the
        // same pixels: 20 by 12 pixels at 2 per unit span 10 by 6 units. Bone y points up, hence
        // the negative offsets for the lower corners.
        var size = new Vector2(image.Width, image.Height) / image.PixelsPerUnit;
        var topLeft = image.TopLeftInBone;
        Vector2[] corners = [topLeft, topLeft + new Vector2(size.X, 0f), topLeft + new Vector2(size.X, -size.Y), topLeft + new Vector2(0f, -size.Y)];
        float u0 = (float)at.X / pageWidth, v0 = (float)at.Y / pageHeight;
        float u1 = (float)(at.X + image.Width) / pageWidth, v1 = (float)(at.Y + image.Height) / pageHeight;
        return new AtlasRegion(corners, [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1)]);
    }
}
