using Lifeline.Desktop.Drawing;
using Lifeline.Desktop.Fonts;
using Lifeline.Game.UI;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>The game's icon, painted by <see cref="AppIcon"/> through the same surface the game draws with.</summary>
internal static class IconImage
{
    /// <summary>Paints the icon at <paramref name="size"/> pixels square; needs an open window. The caller unloads the image.</summary>
    public static Image Render(RaylibSurface surface, int size)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // The icon is painted in its own pixels, one to one.
            surface.BeginFrame(new CanvasTarget(new PixelRect(0, 0, size, size), PixelsPerCanvasPixel: 1f, FillsFramebuffer: true));
            AppIcon.Paint(surface, size);
            surface.EndFrame();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Writes the icon as a PNG of <paramref name="size"/> pixels square, from a hidden window; answers the exit code.</summary>
    public static int Write(string path, int size, TextWriter error)
    {
        if (WindowCheck.Start().Result is { } failure) return Startup.StartupFailureReport.Print(failure, error);
        using var window = DesktopWindow.Open(new HostOptions { Title = "Lifeline icon", Hidden = true, WindowWidth = 64, WindowHeight = 64 });
        using var fonts = new InterFonts();
        using var surface = new RaylibSurface(fonts, rasteriseSkeletons: false);
        var image = Render(surface, size);
        try
        {
            var fullPath = Path.GetFullPath(path);
            if (DesktopWindow.Export(image, fullPath)) return ExitCodes.Success;
            error.WriteLine($"Lifeline: could not write the icon to {fullPath}");
            return ExitCodes.Failure;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
