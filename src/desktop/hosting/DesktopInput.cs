using Lifeline.Platform;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>Reads the mouse and keyboard for one frame; the mouse is the game's single pointer.</summary>
internal sealed class DesktopInput
{
    private bool _releasePending;

    /// <summary>
    /// A click that goes down and up between two frames would otherwise be lost; it is reported as held
    /// for this frame and released in the next.
    /// </summary>
    public HostInput Read(Letterbox letterbox)
    {
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_releasePending)
        {
            _releasePending = false;
            held = held && !Raylib.IsMouseButtonReleased(MouseButton.Left);
        }
        else if (!held && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            held = true;
            _releasePending = true;
        }
        var keys = DesktopKeys.Read();
        FullscreenToggled = keys.Fullscreen;
        return new HostInput(
            PointerCanvas: letterbox.WindowToCanvas(Raylib.GetMousePosition()),
            PointerHeld: held,
            BackPressed: keys.Escape,
            WheelDelta: Raylib.GetMouseWheelMove(),
            KeysDown: keys.Down,
            KeysHeld: keys.Held);
    }

    /// <summary>F11 was among the key presses the last <see cref="Read"/> took from the window's queue.</summary>
    public bool FullscreenToggled { get; private set; }
}
