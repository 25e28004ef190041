namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Brings a remembered window back where the player can reach it: a monitor that was unplugged, or a desktop
/// that shrank, would otherwise leave it out of sight. A window whose top edge (where a title bar sits) shows
/// enough of itself on some monitor stays put; any other is centred on the first monitor. Either way it is
/// shrunk to fit the monitor it ends on.
/// </summary>
public static class OnScreen
{
    /// <summary>Of the top strip, this many pixels high, at least <see cref="GrabWidth"/> wide must be visible.</summary>
    private const int GrabHeight = 32;
    private const int GrabWidth = 120;

    public static WindowPlacement Fit(WindowPlacement saved, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return saved;
        var strip = (Left: saved.X, Top: saved.Y, Right: saved.X + saved.Width, Bottom: saved.Y + GrabHeight);
        var best = monitors.MaxBy(m => m.Overlap(strip.Left, strip.Top, strip.Right, strip.Bottom));
        var reachable = best.Overlap(strip.Left, strip.Top, strip.Right, strip.Bottom) >= (long)Math.Min(GrabWidth, saved.Width) * GrabHeight;
        var home = reachable ? best : monitors[0];

        var width = Math.Clamp(saved.Width, WindowPlacement.MinimumSide, Math.Max(WindowPlacement.MinimumSide, home.Width));
        var height = Math.Clamp(saved.Height, WindowPlacement.MinimumSide, Math.Max(WindowPlacement.MinimumSide, home.Height));
        return reachable
            ? saved.With(saved.X, saved.Y, width, height)
            : saved.With(home.X + (home.Width - width) / 2, home.Y + (home.Height - height) / 2, width, height);
    }
}
