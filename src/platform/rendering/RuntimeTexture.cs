using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// A texture made in code from RGBA8 pixels (rows from the top). The host's copy is created on the surface
/// the first time it is drawn there, because surfaces exist only while rendering; drawing on another surface
/// creates a copy there.
/// </summary>
public sealed class RuntimeTexture
{
    private readonly byte[] _rgba;
    private IDrawSurface? _surface;
    private TextureId _id;

    /// <param name="rgba">Width × height × 4 bytes; the texture keeps its own copy.</param>
    /// <param name="repeat">Whether texture coordinates outside 0..1 wrap (for textures repeated along lines).</param>
    public RuntimeTexture(string name, int width, int height, ReadOnlySpan<byte> rgba, bool repeat)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Repeat = repeat;
        _rgba = rgba.ToArray();
        AverageColor = ComputeAverage(_rgba);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Repeat { get; }

    /// <summary>The mean of all pixels; what a textured line's joints are filled with.</summary>
    public Color AverageColor { get; }

    public ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>Builds a texture whose pixel at (x, y) (y from the top) is <paramref name="pixel"/>(x, y).</summary>
    public static RuntimeTexture FromFunction(string name, int width, int height, Func<int, int, Color> pixel, bool repeat)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                var i = (y * width + x) * 4;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = c.A;
            }
        return new RuntimeTexture(name, width, height, rgba, repeat);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>The texture's id on <paramref name="surface"/>, created there on first use.</summary>
    public TextureId IdOn(IDrawSurface surface)
    {
        if (ReferenceEquals(surface, _surface) && !_id.IsNone) return _id;
        _id = surface.CreateTexture(Width, Height, _rgba, Repeat);
        _surface = surface;
        return _id;
    }

    /// <summary>Deletes the host's copy, if any; the next draw creates it again.</summary>
    public void Release()
    {
        if (_surface is not null && !_id.IsNone) _surface.DeleteTexture(_id);
        _surface = null;
        _id = TextureId.None;
    }

    private static Color ComputeAverage(byte[] rgba)
    {
        long r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            r += rgba[i];
            g += rgba[i + 1];
            b += rgba[i + 2];
            a += rgba[i + 3];
        }
        var n = rgba.Length / 4;
        return new Color((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
    }
}
