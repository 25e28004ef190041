/*
 * Drives the three guarded host calls with an app that throws on its first and third calls, and
 * captures the log. Each HostFrame method has to catch the app's exception itself, since anything
 * escaping would end the loop and fail the test. The counters show that later calls still reach
 * the app, and the log shows that each failure was reported.
 */
using Lifeline.Desktop.Hosting;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.Tests.Hosting;

public class HostFrameTests
{
    [Fact]
    public void A_frame_whose_update_drawing_or_focus_change_throws_is_logged_and_the_next_frame_runs()
    {
        var app = new FlakyApp();
        using var log = new LogCapture();

        for (var frame = 0; frame < 3; frame++)
        {
            HostFrame.SetPaused(app, frame % 2 == 0);
            HostFrame.Tick(app, 1.0 / 60.0, default);
            HostFrame.Render(app, new RecordingSurface());
        }

        // Three calls each, of which the first and third throw, give two errors per kind.
        Assert.Equal((3, 3, 3), (app.Ticks, app.Renders, app.PauseChanges));
        var errors = log.Messages(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count(m => m.Contains("update failed") && m.Contains("tick 1")));
        Assert.Equal(2, errors.Count(m => m.Contains("drawing failed")));
        Assert.Equal(2, errors.Count(m => m.Contains("focus change failed")));
    }

    // Fails on every odd-numbered call, so the test sees a failing frame followed by a healthy one.
    private sealed class FlakyApp : IHostedApp
    {
        public int Ticks, Renders, PauseChanges;

        public void Tick(double realSeconds, HostInput input)
        {
            // The remainder is 1 whenever this throws, so both failures read "tick 1" and the test
            // can count them by one text.
            if (++Ticks % 2 == 1) throw new InvalidOperationException($"tick {Ticks % 2}");
        }

        public void Render(IDrawSurface surface)
        {
            if (++Renders % 2 == 1) throw new InvalidOperationException("render");
        }

        public void SetApplicationPaused(bool paused)
        {
            if (++PauseChanges % 2 == 1) throw new InvalidOperationException("pause");
        }

        public int TargetFrameRate => 60;
        public bool QuitRequested => false;
    }
}
