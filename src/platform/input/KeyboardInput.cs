namespace Lifeline.Platform.Input;

/// <summary>
/// The keyboard as the game sees it in the current frame. Fed once per frame through <see cref="InputLayers"/>,
/// so while a modal layer covers the game no key reaches it. A key that went down and up again between two frames
/// counts as pressed, and as held, for one frame.
/// </summary>
public sealed class KeyboardInput
{
    private Keys _down;
    private Keys _held;

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool WentDown(Keys key) => (_down & key) == key;

    public bool IsHeld(Keys key) => (_held & key) == key;

    /// <summary>True when any key the engine reads went down this frame.</summary>
    public bool AnyKeyWentDown => _down != Keys.None;

    /// <summary>True when any key of <paramref name="keys"/> went down this frame.</summary>
    public bool AnyWentDown(Keys keys) => (_down & keys) != Keys.None;

    internal void BeginFrame(HostInput input)
    {
        _down = input.KeysDown;
        _held = input.KeysHeld | input.KeysDown;
    }
}
