using Lifeline.Platform.Input;
using Raylib_cs;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Reads the keyboard for one frame. A key pressed and let go between two frames is gone from the key states by
/// the time the frame reads them, so the presses are taken from the window's queue of key presses instead.
/// </summary>
internal static class DesktopKeys
{
    private static readonly (KeyboardKey Key, Keys Flag)[] Map =
    [
        (KeyboardKey.Up, Keys.Up), (KeyboardKey.Down, Keys.Down), (KeyboardKey.Left, Keys.Left), (KeyboardKey.Right, Keys.Right),
        (KeyboardKey.Tab, Keys.Tab), (KeyboardKey.LeftShift, Keys.Shift), (KeyboardKey.RightShift, Keys.Shift),
        (KeyboardKey.Enter, Keys.Enter), (KeyboardKey.KpEnter, Keys.Enter), (KeyboardKey.Space, Keys.Space),
        (KeyboardKey.R, Keys.R), (KeyboardKey.P, Keys.P), (KeyboardKey.M, Keys.M), (KeyboardKey.H, Keys.H),
        (KeyboardKey.Delete, Keys.Delete), (KeyboardKey.Backspace, Keys.Delete),
        (KeyboardKey.LeftControl, Keys.Control), (KeyboardKey.RightControl, Keys.Control),
        (KeyboardKey.D, Keys.D), (KeyboardKey.Z, Keys.Z), (KeyboardKey.S, Keys.S), (KeyboardKey.G, Keys.G), (KeyboardKey.K, Keys.K), (KeyboardKey.F, Keys.F),
        (KeyboardKey.Q, Keys.Q), (KeyboardKey.E, Keys.E), (KeyboardKey.Minus, Keys.Minus), (KeyboardKey.Equal, Keys.Equal),
        (KeyboardKey.KpSubtract, Keys.Minus), (KeyboardKey.KpAdd, Keys.Equal),
    ];

    /// <summary>The keys pressed since the last frame, the keys held now, and whether Esc and F11 were pressed.</summary>
    public static (Keys Down, Keys Held, bool Escape, bool Fullscreen) Read()
    {
        var down = Keys.None;
        var escape = false;
        var fullscreen = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape) escape = true;
            if (key == KeyboardKey.F11) fullscreen = true;
            down |= FlagOf(key);
        }
        var held = Keys.None;
        foreach (var (key, flag) in Map)
            if (Raylib.IsKeyDown(key)) held |= flag;
        return (down, held, escape, fullscreen);
    }

    private static Keys FlagOf(KeyboardKey key)
    {
        foreach (var (k, flag) in Map)
            if (k == key) return flag;
        return Keys.None;
    }
}
