using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// One RGBA texture that small images are packed into, row by row, so that everything drawn from them shares a
/// texture and stays in one run of the batch. Images are placed once and never moved or freed.
/// </summary>
internal sealed class TexturePage : IDisposable
{
    private readonly Texture2D _texture;
    private int _rowX;
    private int _rowY;
    private int _rowHeight;

    public unsafe TexturePage(int size)
    {
        Size = size;
        // Cleared, not left undefined: text drawn larger than its largest image reads a little past an image's
        // transparent ring, into its neighbour's ring or into space nothing was placed in yet.
        var format = PixelFormat.UncompressedR8G8B8A8;
        var clear = new byte[size * size * 4];
        uint id;
        fixed (byte* pixels = clear)
            id = Rlgl.LoadTexture(pixels, size, size, format, 1);
        _texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = format };
        if (!Raylib.IsTextureValid(_texture))
            throw new InvalidOperationException($"the GPU refused a {size}x{size} texture page");
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    public int Size { get; }

    public uint TextureId => _texture.Id;

    /// <summary>Copies a <paramref name="width"/> by <paramref name="height"/> image in; null when the page has no room left for it.</summary>
    public unsafe PixelRect? Place(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || width > Size || height > Size) return null;
        if (_rowX + width > Size)
        {
            _rowY += _rowHeight;
            _rowX = 0;
            _rowHeight = 0;
        }
        if (_rowY + height > Size) return null;

        var place = new PixelRect(_rowX, _rowY, width, height);
        _rowX += width;
        _rowHeight = Math.Max(_rowHeight, height);
        fixed (byte* pixels = rgba)
            Raylib.UpdateTextureRec(_texture, new Rectangle(place.X, place.Y, width, height), pixels);
        return place;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
