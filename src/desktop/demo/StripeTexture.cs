/*
 * Computes a square image of two diagonal colour bands, which the test card uploads as its
 * repeating texture.
 */
namespace Lifeline.Desktop.Demo;

/// <summary>Diagonal two-colour stripes that tile seamlessly, made in code as RGBA pixels.</summary>
internal static class StripeTexture
{
    public const int Size = 64;

    public static byte[] Pixels()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // x + y wraps at Size, the image's own side, so x = 63 (second band) meets the
                // next tile's x = 0 (first band).
                var band = (x + y) % Size < Size / 2;
                var i = (y * Size + x) * 4;
                pixels[i] = band ? (byte)250 : (byte)230;
                pixels[i + 1] = band ? (byte)200 : (byte)120;
                pixels[i + 2] = band ? (byte)60 : (byte)30;
                pixels[i + 3] = 255;
            }
        return pixels;
    }
}
