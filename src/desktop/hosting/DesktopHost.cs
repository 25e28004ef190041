using Lifeline.Desktop.Audio;
using Lifeline.Desktop.Drawing;
using Lifeline.Desktop.Fonts;
using Lifeline.Platform;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Runs an <see cref="IHostedApp"/> in a desktop window. Per frame, in order: the app's target
/// frame rate is applied, focus changes reach <see cref="IHostedApp.SetApplicationPaused"/>, F11
/// toggles fullscreen, <see cref="IHostedApp.Tick"/> gets the real seconds since the previous
/// frame and the input, then <see cref="IHostedApp.Render"/> draws the canvas, which is shown.
/// The window and its GPU resources exist only inside <see cref="Run"/>, so an app creates its
/// textures from its first render on.
/// </summary>
public static class DesktopHost
{
    private const int WindowIconSize = 128;

    /// <summary>
    /// Returns the process exit code: 0 after a normal close, 1 when a screenshot failed, 2 when no window can be
    /// opened (no display, no usable OpenGL). With <see cref="HostOptions.PlacementPath"/>, the window opens as it was
    /// left and is remembered when the loop ends.
    /// </summary>
    public static int Run(IHostedApp app, HostOptions options)
    {
        if ((options.WindowCheck ?? WindowCheck.Start()).Result is { } failure)
            return Startup.StartupFailureReport.Print(failure);

        using var window = DesktopWindow.Open(options);
        using var fonts = new InterFonts();
        using var surface = new RaylibSurface(fonts, rasteriseSkeletons: !options.VectorCharacters);
        window.SetIcon(surface, WindowIconSize);
        if (options.PlacementPath is { } path && WindowPlacementFile.Load(path) is { } placement)
        {
            window.Place(placement);
            if (window.IsFullscreen && app is IHostedWindow hosted) hosted.FullscreenChanged(true);
        }
        using var audio = OpenAudio(app);
        try
        {
            return Loop(app, options, window, surface, audio);
        }
        finally
        {
            if (options.PlacementPath is { } remembered) WindowPlacementFile.Save(remembered, window.Placement);
        }
    }

    private static int Loop(IHostedApp app, HostOptions options, DesktopWindow window, RaylibSurface surface, RaylibAudioOutput? audio)
    {
        var focus = new FocusWatcher();
        var input = new DesktopInput();
        int? frameRate = null;
        var frames = 0;
        while (!window.CloseRequested && !app.QuitRequested)
        {
            if (frameRate != app.TargetFrameRate)
            {
                frameRate = app.TargetFrameRate;
                window.SetTargetFrameRate(app.TargetFrameRate);
            }
            if (focus.Update(window.IsFocused) is bool paused)
                HostFrame.SetPaused(app, paused);
            var frameInput = input.Read(window.Letterbox);
            var fullscreenBefore = window.IsFullscreen;
            if (input.FullscreenToggled)
                window.ToggleFullscreen();
            if (app is IHostedWindow hosted)
            {
                if (window.IsFullscreen != fullscreenBefore) hosted.FullscreenChanged(window.IsFullscreen);
                if (hosted.TakeFullscreenRequest() is bool wanted && wanted != window.IsFullscreen) window.ToggleFullscreen();
            }

            HostFrame.Tick(app, options.FixedFrameSeconds ?? window.LastFrameSeconds, frameInput);
            audio?.Pump();
            surface.BeginFrame(window.BeginCanvas());
            HostFrame.Render(app, surface);
            surface.EndFrame();
            window.EndCanvas();

            frames++;
            if (options.FrameLimit is int limit && frames >= limit)
                return Finish(options, window);
            window.Present();
        }
        return ExitCodes.Success;
    }

    private static RaylibAudioOutput? OpenAudio(IHostedApp app)
    {
        if (app is not IHostedAudio hosted) return null;
        var output = RaylibAudioOutput.TryOpen(hosted.Mixer);
        hosted.SetOutputAvailable(output is not null);
        return output;
    }

    private static int Finish(HostOptions options, DesktopWindow window)
    {
        var saved = true;
        if (options.CanvasScreenshotPath is { } canvasPath && !window.SaveCanvas(canvasPath))
        {
            Console.Error.WriteLine($"could not write the canvas screenshot to {canvasPath}");
            saved = false;
        }
        if (!window.Present(options.WindowScreenshotPath))
        {
            Console.Error.WriteLine($"could not write the window screenshot to {options.WindowScreenshotPath}");
            saved = false;
        }
        return saved ? ExitCodes.Success : ExitCodes.Failure;
    }
}
