namespace Lifeline.Desktop.Hosting;

/// <summary>Turns a per-frame "window has focus" reading into pause and resume events.</summary>
public sealed class FocusWatcher
{
    private bool _focused = true;

    /// <summary>True to pause, false to resume, null while focus is unchanged. The window starts focused.</summary>
    public bool? Update(bool focused)
    {
        if (focused == _focused) return null;
        _focused = focused;
        return !focused;
    }
}
