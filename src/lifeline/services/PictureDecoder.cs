using StbImageSharp;

namespace Lifeline.Services;

/// <summary>
/// Turns downloaded bytes into a picture without trusting them: the size in the header is checked before
/// any pixel is decoded, and a broken file is an error, never a crash.
/// </summary>
public static class PictureDecoder
{
    public static bool TryDecode(byte[] bytes, int maxSidePixels, out PictureTexture? picture, out string error)
    {
        picture = null;
        try
        {
            ImageInfo? header;
            using (var stream = new MemoryStream(bytes, writable: false)) header = ImageInfo.FromStream(stream);
            if (header is not { } info)
            {
                error = "not a picture";
                return false;
            }
            if (info.Width <= 0 || info.Height <= 0 || info.Width > maxSidePixels || info.Height > maxSidePixels)
            {
                error = $"picture of {info.Width}x{info.Height} pixels is over the {maxSidePixels}-pixel limit";
                return false;
            }
            // The pictures are opaque artwork: decoded as 24-bit RGB, drawn with full alpha.
            var rgb = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlue);
            var rgba = new byte[rgb.Width * rgb.Height * 4];
            for (int i = 0, j = 0; i < rgb.Data.Length; i += 3, j += 4)
            {
                rgba[j] = rgb.Data[i];
                rgba[j + 1] = rgb.Data[i + 1];
                rgba[j + 2] = rgb.Data[i + 2];
                rgba[j + 3] = 255;
            }
            picture = new PictureTexture(rgb.Width, rgb.Height, rgba);
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = "the picture could not be decoded: " + e.Message;
            return false;
        }
    }
}
