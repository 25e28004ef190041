using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// The real game in a virtual display, with and without <c>--debug-log</c>: the shipped switch record stops the debug
/// lines once it is read (the ad manager's first line comes right after), the flag keeps them.
/// </summary>
public class DebugLogFlagTests(ITestOutputHelper output)
{
    // The ad manager writes it as it starts, straight after the record has switched the debug lines.
    private const string FirstLineAfterTheRecord = "[info] LoadInter";

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_after_the_record_are_kept_only_with_the_flag(bool flag)
    {
        var data = Directory.CreateTempSubdirectory("lifeline-debuglog-").FullName;
        string[] args = ["--data-dir", data, "--frames", "120"];
        GameWindowRun.Run(output, flag ? [.. args, "--debug-log"] : args);

        var log = File.ReadAllText(Path.Combine(data, "lifeline.log"));
        Assert.Contains("[info] Lifeline starting", log);
        Assert.Equal(flag, log.Contains(FirstLineAfterTheRecord, StringComparison.Ordinal));
        Directory.Delete(data, recursive: true);
    }
}
