using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Tests.Hosting;

public class OnScreenTests
{
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea RightHand = new(1920, -200, 2560, 1440);

    public static TheoryData<WindowPlacement, MonitorArea[], (int X, int Y, int Width, int Height)> Cases => new()
    {
        // Where it was, on the laptop: untouched.
        { At(100, 80, 540, 960), [Laptop], (100, 80, 540, 960) },
        // On the second monitor while it is plugged in: untouched.
        { At(2500, 0, 800, 900), [Laptop, RightHand], (2500, 0, 800, 900) },
        // The second monitor is gone: centred on the first.
        { At(2500, 0, 800, 900), [Laptop], (560, 90, 800, 900) },
        // Only a sliver of the title bar peeks in from the left: too little to grab, so it is centred.
        { At(-530, 100, 540, 960), [Laptop], (690, 60, 540, 960) },
        // Mostly off the right edge, but the title bar shows enough to drag it back: left where it is.
        { At(1700, 100, 540, 960), [Laptop], (1700, 100, 540, 960) },
        // Title bar above the top of every monitor: centred.
        { At(200, -900, 540, 960), [Laptop], (690, 60, 540, 960) },
        // Taller than the monitor it comes back to: shrunk to fit.
        { At(4000, 0, 700, 1500), [Laptop], (610, 0, 700, 1080) },
        // No monitor reported: nothing to go by.
        { At(-9000, -9000, 540, 960), [], (-9000, -9000, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fit_keeps_a_reachable_window_and_brings_a_lost_one_back(
        WindowPlacement saved, MonitorArea[] monitors, (int X, int Y, int Width, int Height) expected)
    {
        var placed = OnScreen.Fit(saved, monitors);

        Assert.Equal(expected, (placed.X, placed.Y, placed.Width, placed.Height));
        Assert.Equal(saved.Fullscreen, placed.Fullscreen);
    }

    private static WindowPlacement At(int x, int y, int width, int height) =>
        new() { X = x, Y = y, Width = width, Height = height, Fullscreen = x > 2000 };
}
