/*
 * Uploads RGBA pixels as raylib textures and keeps each under a counted id, by which drawing looks
 * it up until it is deleted or the store is disposed.
 */
using Lifeline.Platform.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>GPU textures made from RGBA pixels, handed out as <see cref="TextureId"/>s.</summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = new();
    /// <summary>
    /// Only counts up, so a stale id fails in Get instead of naming a newer texture.
    /// </summary>
    private int _nextId = 1;

    public unsafe TextureId Create(int width, int height, ReadOnlySpan<byte> rgba, bool repeat)
    {
        // A 2x3 image needs 24 bytes; a longer span passes and its tail goes unread.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes cannot fill a {width}x{height} RGBA texture", nameof(rgba));

        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            // The image borrows the caller's pinned pixels, so it must not be unloaded here.
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (!Raylib.IsTextureValid(texture))
            throw new InvalidOperationException($"the GPU refused a {width}x{height} texture");

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        var id = _nextId++;
        _textures[id] = texture;
        return new TextureId(id);
    }

    public Texture2D Get(TextureId id) =>
        _textures.TryGetValue(id.Value, out var texture)
            ? texture
            : throw new ArgumentException($"texture {id.Value} does not exist or was deleted", nameof(id));

    public void Delete(TextureId id)
    {
        // Deleting an unknown id does nothing, so a repeated delete cannot unload twice.
        if (!_textures.Remove(id.Value, out var texture)) return;
        Raylib.UnloadTexture(texture);
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        // Emptied so that a second Dispose finds nothing to unload.
        _textures.Clear();
    }
}
