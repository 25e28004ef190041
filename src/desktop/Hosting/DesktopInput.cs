using Lifeline.Platform;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>Reads the mouse and keyboard for one frame; the mouse is the game's single pointer.</summary>
internal static class DesktopInput
{
    public static HostInput Read(Letterbox letterbox) => new(
        PointerCanvas: letterbox.WindowToCanvas(Raylib.GetMousePosition()),
        PointerHeld: Raylib.IsMouseButtonDown(MouseButton.Left),
        BackPressed: Raylib.IsKeyPressed(KeyboardKey.Escape),
        WheelDelta: Raylib.GetMouseWheelMove());

    public static bool FullscreenToggled() => Raylib.IsKeyPressed(KeyboardKey.F11);
}
