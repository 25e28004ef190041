/*
 * Feeds one watcher a run of per-frame focus values and expects true when focus is lost, false
 * when it returns and null while it stays the same.
 */
using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Tests.Hosting;

public class FocusWatcherTests
{
    [Fact]
    public void Update_reports_each_change_of_focus_once()
    {
        var watcher = new FocusWatcher();
        bool[] focusPerFrame = [true, true, false, false, true, false, true, true];
        bool?[] expected = [null, null, true, null, false, true, false, null];

        var reported = focusPerFrame.Select(watcher.Update).ToArray();

        Assert.Equal(expected, reported);
    }
}
