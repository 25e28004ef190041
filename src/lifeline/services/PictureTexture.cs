using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>A downloaded picture kept in memory as RGBA pixels; the drawing texture is made on first draw.</summary>
public sealed class PictureTexture
{
    private static readonly Vector2[] FullUv = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    private readonly byte[] _rgba;
    private IDrawSurface? _surface;
    private TextureId _texture;

    public PictureTexture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("pixels do not match the picture's size");
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Draws the picture stretched over <paramref name="area"/>; false when the surface could not take it.</summary>
    public bool Draw(IDrawSurface surface, RectF area)
    {
        if (_surface != surface || _texture.IsNone)
        {
            _surface = surface;
            _texture = surface.CreateTexture(Width, Height, _rgba, repeat: false);
        }
        if (_texture.IsNone) return false;
        Span<Vector2> corners = stackalloc Vector2[] { area.Min, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom) };
        surface.TexturedQuad(_texture, corners, FullUv, Color.White);
        return true;
    }
}
