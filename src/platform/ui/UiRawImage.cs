using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Shows a picture made from RGBA pixels (a downloaded image, say). The texture is made on the drawing
/// surface at the next render after <see cref="SetPixels"/>, replacing and deleting the previous one, and
/// deleted when the component is destroyed.
/// </summary>
public sealed class UiRawImage : UiGraphic, IPreferredSize
{
    private byte[]? _pendingPixels;
    private IDrawSurface? _owner;

    public TextureId Texture { get; private set; }
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>The region of the texture shown, in 0..1 coordinates, top left first.</summary>
    public RectF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public Vector2 PreferredSize => new(PixelWidth, PixelHeight);

    /// <summary>Takes rows of RGBA8 pixels from the top; throws when they do not fill <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void SetPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("the pixels do not fill the picture's size", nameof(rgba));
        PixelWidth = width;
        PixelHeight = height;
        _pendingPixels = rgba;
    }

    protected internal override void Draw(UiPainter painter)
    {
        if (_pendingPixels is not null) Upload(painter.Surface);
        painter.FillTexture(Texture, painter.Rect, UvRect, Color);
    }

    protected override void OnDestroyed() => Release();

    private void Upload(IDrawSurface surface)
    {
        Release();
        Texture = surface.CreateTexture(PixelWidth, PixelHeight, _pendingPixels, repeat: false);
        _owner = surface;
        _pendingPixels = null;
    }

    private void Release()
    {
        if (_owner is not null && !Texture.IsNone) _owner.DeleteTexture(Texture);
        Texture = TextureId.None;
        _owner = null;
    }
}
