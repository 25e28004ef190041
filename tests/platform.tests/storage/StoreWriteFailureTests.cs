/*
 * Takes away room or write access on a small mounted disk while a store or the log is in use, then
 * checks what stays in memory, what is on disk and what is reported. SmallDisk supplies the real
 * failure and skips the test where it cannot mount. A store's refused changes stay in memory until
 * a later write succeeds, either through RetryWrite or through the next set.
 */
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform.Tests.Storage;

/// <summary>A store on a disk that fills up or turns read-only under it: nothing throws, nothing earned is lost.</summary>
[Collection(LogFileTestGroup.Name)]
public sealed class StoreWriteFailureTests
{
    [SkippableFact]
    public void A_full_disk_keeps_the_progress_in_memory_and_writes_it_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(kilobytes: 256);
        var store = new KeyValueStore(disk.Path);
        store.SetInt("Diamond", 100);
        // The disk is filled only after 100 has been saved, so there is a whole file to fall back
        // on.
        var filler = disk.Fill();

        using var log = new LogCapture();
        store.SetInt("Diamond", 160);
        store.SetInt("Diamond", 170);

        Assert.Equal(StoreWriteProblem.DiskFull, store.WriteProblem);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(170, store.GetInt("Diamond"));
        // Other tests log beside this one: one line about this store's outage, however many writes it refused.
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(disk.Path, StringComparison.Ordinal));
        // The file on disk is the last one written whole, and no half-written temporary file holds space.
        Assert.Equal(100, new KeyValueStore(disk.Path).GetInt("Diamond"));
        Assert.False(File.Exists(store.FilePath + ".tmp"));

        // A retry on the still full disk must fail quietly and keep the changes pending.
        store.RetryWrite();
        Assert.True(store.HasUnsavedChanges);
        File.Delete(filler);
        store.RetryWrite();

        Assert.Equal(StoreWriteProblem.None, store.WriteProblem);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(170, new KeyValueStore(disk.Path).GetInt("Diamond"));
    }

    [SkippableFact]
    public void A_folder_turned_read_only_is_survived_and_the_next_change_after_it_is_writable_again_saves_everything()
    {
        using var disk = SmallDisk.Mount(kilobytes: 256);
        var store = new KeyValueStore(disk.Path);
        store.SetInt("Diamond", 40);
        disk.SetReadOnly(true);
        try
        {
            store.SetInt("Diamond", 90);
            store.SetInt("Skin8", 1);
            Assert.Equal(StoreWriteProblem.NotWritable, store.WriteProblem);
            // Opening a second store must also work while the folder is read-only, and it sees
            // only the 40 saved before.
            Assert.Equal(40, new KeyValueStore(disk.Path).GetInt("Diamond"));
        }
        finally
        {
            disk.SetReadOnly(false);
        }
        // Setting one key writes the whole state, so the refused 90 and 1 reach the disk along
        // with the 3.
        store.SetInt("CurrentLevel", 3);

        var reopened = new KeyValueStore(disk.Path);
        Assert.Equal((90, 1, 3), (reopened.GetInt("Diamond"), reopened.GetInt("Skin8"), reopened.GetInt("CurrentLevel")));
        Assert.Equal(StoreWriteProblem.None, store.WriteProblem);
    }

    [SkippableFact]
    public void The_log_on_a_full_disk_is_dropped_with_one_line_on_stderr_and_nothing_throws()
    {
        using var disk = SmallDisk.Mount(kilobytes: 128);
        var path = Path.Combine(disk.Path, "lifeline.log");
        // Filled before the log is opened, so its file never has room.
        disk.Fill();
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            Log.OpenFile(path);
            for (var i = 0; i < 2000; i++) Log.Info($"line {i} of a log that has no room");
        }
        finally
        {
            // Closed while standard error is still captured, so a message from closing would be
            // counted too.
            Log.CloseFile();
            Console.SetError(before);
        }
        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("going on without a log file") && l.Contains(path));
    }
}
