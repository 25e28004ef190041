using Lifeline.Desktop.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// The render texture the canvas is drawn into, kept at the size the canvas covers in the window so
/// no pixel is filled that the window cannot show (remade when that size changes). Drawing code keeps
/// canvas coordinates: the projection maps the whole canvas onto the texture, whatever its size.
/// </summary>
internal sealed class CanvasTexture : IDisposable
{
    private RenderTexture2D _texture;
    private bool _mipmapped;

    public int Width => _texture.Texture.Width;
    public int Height => _texture.Texture.Height;

    /// <summary>How many texture pixels one canvas pixel covers.</summary>
    public float PixelsPerCanvasPixel => (float)Width / Canvas.Width;

    public Texture2D Colour => _texture.Texture;

    /// <summary>Makes sure the texture is <paramref name="width"/> by <paramref name="height"/>, remaking it when not.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (Raylib.IsRenderTextureValid(_texture) && width == Width && height == Height) return;
        if (Raylib.IsRenderTextureValid(_texture)) Raylib.UnloadRenderTexture(_texture);
        _texture = Raylib.LoadRenderTexture(width, height);
        _mipmapped = false;
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
    }

    public void Begin()
    {
        Raylib.BeginTextureMode(_texture);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Canvas.Width, Canvas.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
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
