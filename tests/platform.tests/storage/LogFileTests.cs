/*
 * Drives the process-wide Log against real files to check its size cap and its handling of a path
 * it cannot open. Both tests silence standard error and restore it in a finally block, after
 * CloseFile, because that state outlives the test.
 */
using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Tests.Storage;

[Collection(LogFileTestGroup.Name)]
public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifeline-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_log_is_rotated_at_its_size_cap_keeping_one_old_copy()
    {
        var path = Path.Combine(_dir, "lifeline.log");
        var line = new string('x', 1000);
        Log.WriteToStandardError = false;
        try
        {
            Log.OpenFile(path);
            // Each line is a little over 1000 characters, so the loop writes about 2.5 million in
            // all.
            for (var i = 0; i < 2500; i++) Log.Info($"{i} {line}");
        }
        finally
        {
            Log.CloseFile();
            Log.WriteToStandardError = true;
        }
        Assert.InRange(new FileInfo(path).Length, 1, Log.MaxFileBytes);
        // The old copy may pass the cap by less than two such lines.
        Assert.InRange(new FileInfo(path + ".1").Length, Log.MaxFileBytes, Log.MaxFileBytes + 2000);
        Assert.Equal(new[] { "lifeline.log", "lifeline.log.1" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.Contains("2499 ", File.ReadAllText(path));
    }

    [Fact]
    public void A_log_path_that_cannot_be_a_file_is_dropped_without_throwing()
    {
        var blocked = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocked, "");
        Log.WriteToStandardError = false;
        try
        {
            // The parent of this path is an ordinary file, so no file can be created there.
            Log.OpenFile(Path.Combine(blocked, "lifeline.log"));
            Log.Error("still running");
        }
        finally
        {
            Log.CloseFile();
            Log.WriteToStandardError = true;
        }
        Assert.Equal("", File.ReadAllText(blocked));
    }
}
