/*
 * Decodes an image file into a managed byte array, so that tests can look at single pixels, count
 * colours or compare two pictures. Load is the way in, as the constructor is private; it copies
 * raylib's native pixels and frees them before returning, so an instance has nothing to dispose.
 * The other methods index that array at four bytes a pixel.
 */
using Raylib_cs;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>A PNG decoded on the CPU (raylib's image loader needs no window), as RGBA rows from the top.</summary>
internal sealed class PngPixels
{
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static unsafe PngPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // raylib answers a failed load with an empty image, not an exception, so the size
            // tells.
            if (image.Width == 0 || image.Height == 0)
                throw new InvalidDataException($"{path} is not a readable image");
            var colors = Raylib.LoadImageColors(image);
            try
            {
                // The copy must be made before the finally block frees the native colours.
                var rgba = new ReadOnlySpan<byte>(colors, image.Width * image.Height * 4).ToArray();
                return new PngPixels(image.Width, image.Height, rgba);
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // In an image 1080 wide, At(4, 2) starts at byte (2 * 1080 + 4) * 4 = 8656.
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public byte Alpha(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Packs the three channels into one number; pixels that differ only in alpha count as one
        // colour.
        for (var i = 0; i < _rgba.Length; i += 4)
            seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels where any colour channel differs from <paramref name="other"/>'s by more than <paramref name="tolerance"/>.</summary>
    public int PixelsDifferingFrom(PngPixels other, int tolerance)
    {
        if ((other.Width, other.Height) != (Width, Height))
            throw new ArgumentException($"a {other.Width}x{other.Height} image cannot be compared with a {Width}x{Height} one");
        var count = 0;
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            // A difference equal to the tolerance still passes: with 64, 100 against 164 matches
            // and 100 against 165 counts.
            if (Math.Abs(_rgba[i] - other._rgba[i]) > tolerance || Math.Abs(_rgba[i + 1] - other._rgba[i + 1]) > tolerance ||
                Math.Abs(_rgba[i + 2] - other._rgba[i + 2]) > tolerance)
                count++;
        }
        return count;
    }
}
