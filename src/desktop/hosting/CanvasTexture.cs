using Lifeline.Desktop.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// The render texture a run that saves the canvas draws into: the whole canvas at its own size, so the file has
/// every pixel whatever the window's size, then scaled into the window to be shown. Made on first use.
/// </summary>
internal sealed class CanvasTexture : IDisposable
{
    private RenderTexture2D _texture;
    private bool _mipmapped;

    public int Width => _texture.Texture.Width;
    public int Height => _texture.Texture.Height;

    public Texture2D Colour => _texture.Texture;

    public CanvasTarget Begin()
    {
        if (!Raylib.IsRenderTextureValid(_texture))
        {
            _texture = Raylib.LoadRenderTexture(Canvas.Width, Canvas.Height);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_texture);
        CanvasProjection.Apply();
        return CanvasTarget.Whole(Width, Height);
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Down to half size, bilinear sampling averages neighbouring pixels well enough; below that it
    /// skips pixels and text shimmers, so the texture is mipmapped afresh every frame.
    /// </summary>
    public void PrepareFiltering(float windowPixelsPerTexturePixel)
    {
        var minified = windowPixelsPerTexturePixel < 0.5f;
        if (minified) Raylib.GenTextureMipmaps(ref _texture.Texture);
        if (minified == _mipmapped) return;
        _mipmapped = minified;
        Raylib.SetTextureFilter(_texture.Texture, minified ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (Raylib.IsRenderTextureValid(_texture)) Raylib.UnloadRenderTexture(_texture);
    }
}
