using System.Numerics;
using Lifeline.Desktop.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// The raylib window and the canvas it shows, letterboxed. Frames are drawn between
/// <see cref="BeginCanvas"/> and <see cref="EndCanvas"/>, then <see cref="Present"/> shows them.
/// The canvas is drawn straight into the window at the window's pixel size, or, when the canvas
/// itself is to be saved, into a texture of the full canvas size that is then scaled into the window.
/// </summary>
// Raylib keeps one window per process; its queries stay on the object that opened it, so nothing can ask
// the window before it is open or after it is closed.
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The window's queries belong to the open window.")]
public sealed class DesktopWindow : IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(10, 12, 18, 255);

    private readonly CanvasTexture _canvas = new();
    private readonly bool _savesCanvas;
    private WindowPlacement _windowed = new();

    private DesktopWindow(bool savesCanvas) => _savesCanvas = savesCanvas;

    /// <summary>Opens the window; call <see cref="DisplayEnvironment.Problem"/> first, as raylib cannot fail gracefully.</summary>
    public static DesktopWindow Open(HostOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: everything is drawn into the canvas texture, which the window's MSAA never
        // reaches (shapes feather their own edges instead), and on software GL it cost ~5 ms a frame.
        Raylib.SetConfigFlags(options.Hidden ? ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the window could not be opened");

        // Esc is the game's back key, not a way to quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        // From here on only errors: font baking warns about every glyph taller than its nominal size.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetWindowMinSize(Canvas.Width / 8, Canvas.Height / 8);

        return new DesktopWindow(options.CanvasScreenshotPath is not null);
    }

    public Letterbox Letterbox =>
        Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Canvas.Size);

    /// <summary>The close button was pressed (or the window manager asked to close).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>Real seconds the previous frame took, waiting for the frame rate included.</summary>
    public float LastFrameSeconds => Raylib.GetFrameTime();

    /// <summary>Where the window is now, with the size and place it had when last not fullscreen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            Remember();
            return new WindowPlacement
            {
                X = _windowed.X,
                Y = _windowed.Y,
                Width = _windowed.Width,
                Height = _windowed.Height,
                Fullscreen = IsFullscreen,
            };
        }
    }

    /// <summary>Moves and sizes the window as it was left, brought onto a monitor that is still there.</summary>
    public void Place(WindowPlacement saved)
    {
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(i => (Position: Raylib.GetMonitorPosition(i), Index: i))
            .Select(m => new MonitorArea((int)m.Position.X, (int)m.Position.Y, Raylib.GetMonitorWidth(m.Index), Raylib.GetMonitorHeight(m.Index)))
            .Where(m => m.Width > 0 && m.Height > 0)
            .ToList();
        var placement = OnScreen.Fit(saved, monitors);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen) ToggleFullscreen();
    }

    /// <summary>Shows the game's icon, painted at <paramref name="size"/> pixels, in the title bar and task switcher.</summary>
    public void SetIcon(RaylibSurface surface, int size)
    {
        var icon = IconImage.Render(surface, size);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    // Asking where the window is waits on the X server, which is still taking the last frame in; so it is asked only when
    // the placement is read and just before fullscreen hides it, never once a frame.
    private void Remember()
    {
        if (IsFullscreen) return;
        var position = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement
        {
            X = (int)position.X,
            Y = (int)position.Y,
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
        };
    }

    public void ToggleFullscreen()
    {
        Remember();
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    public bool IsFullscreen { get; private set; }

    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));

    /// <summary>Starts drawing the canvas; answers where it lands and at what scale.</summary>
    internal CanvasTarget BeginCanvas() => _savesCanvas ? _canvas.Begin() : BackBufferCanvas.Begin(Letterbox, BarColor);

    public void EndCanvas()
    {
        if (_savesCanvas) CanvasTexture.End();
        else BackBufferCanvas.End();
    }

    /// <summary>Writes the canvas as a PNG at exactly <paramref name="fullPath"/>; false when it could not be written.</summary>
    public bool SaveCanvas(string fullPath)
    {
        var image = Raylib.LoadImageFromTexture(_canvas.Colour);
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return Export(image, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the canvas in the window; with a path, also writes the window as a PNG before it is swapped out.</summary>
    public bool Present(string? windowScreenshotPath = null)
    {
        if (_savesCanvas) DrawCanvasTexture();
        var saved = windowScreenshotPath is null || SaveWindow(windowScreenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    private void DrawCanvasTexture()
    {
        var destination = Letterbox.Destination;
        _canvas.PrepareFiltering(destination.Width / _canvas.Width);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        Raylib.DrawTexturePro(
            _canvas.Colour,
            new Rectangle(0, 0, _canvas.Width, -_canvas.Height),
            new Rectangle(destination.X, destination.Y, destination.Width, destination.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        Raylib.CloseWindow();
    }

    private static bool SaveWindow(string fullPath)
    {
        // The back buffer is only defined until the swap, so read it before EndDrawing.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Export(image, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static bool Export(Image image, string fullPath)
    {
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        return Raylib.ExportImage(image, fullPath);
    }
}
