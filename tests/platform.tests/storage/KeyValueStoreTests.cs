/*
 * Checks that a store keeps its values on disk through ordinary use, damaged files and a killed
 * process. A test writes through one KeyValueStore, or puts raw bytes at its file path, then opens
 * another store on the same folder, so what it reads back has come from disk and not from memory.
 * The stores share nothing but that folder, which is created for each test and removed by Dispose.
 * Damage is judged through LoadProblems and SetAsidePath, and the kill test runs a separate
 * program against the same folder.
 */
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifeline-store-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_reopen_with_one_type_per_key()
    {
        // No save or close call follows these sets, so each one must have reached the disk by the
        // time the folder is opened again.
        var store = new KeyValueStore(_dir);
        store.SetInt("Diamond", 120);
        store.SetFloat("Music Volume", 0.25f);
        store.SetString("name", "Ann \"the rope\"\n");
        store.SetInt(" maxReachedLevel", 7);
        // The same key is written as a float and then as an int. The later type must replace the
        // earlier one, so the float read below gets its default of 9 and not 1.5.
        store.SetFloat("switch", 1.5f);
        store.SetInt("switch", 3);

        var reopened = new KeyValueStore(_dir);
        Assert.Equal(120, reopened.GetInt("Diamond"));
        Assert.Equal(0.25f, reopened.GetFloat("Music Volume"));
        Assert.Equal("Ann \"the rope\"\n", reopened.GetString("name"));
        Assert.Equal(7, reopened.GetInt(" maxReachedLevel"));
        // The leading space is part of the key: the 7 is stored under " maxReachedLevel", and the
        // name without the space must count as absent.
        Assert.Equal(0, reopened.GetInt("maxReachedLevel", 0));
        Assert.Equal(3, reopened.GetInt("switch"));
        Assert.Equal(9f, reopened.GetFloat("switch", 9f));
        Assert.Equal(-1, reopened.GetInt("never", -1));
        Assert.Empty(reopened.LoadProblems);
    }

    [Fact]
    public void Delete_and_delete_all_are_durable()
    {
        var store = new KeyValueStore(_dir);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        // A fresh store is opened for each check, because asking the writing store would only show
        // what it holds in memory.
        Assert.False(new KeyValueStore(_dir).HasKey("a"));
        Assert.True(new KeyValueStore(_dir).HasKey("b"));
        store.DeleteAll();
        Assert.False(new KeyValueStore(_dir).HasKey("b"));
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "truncated", "{\"format\":\"lifeline-store\",\"int\":{\"Diamond\":5"u8.ToArray() },
        { "random bytes", new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x42 } },
        { "empty", Array.Empty<byte>() },
        { "wrong format name", "{\"format\":\"other\",\"int\":{}}"u8.ToArray() },
        { "not an object", "[1,2,3]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void An_unreadable_file_is_set_aside_and_the_last_good_copy_is_used(string why, byte[] content)
    {
        // Two writes are needed to have a good copy that differs from the save: after the second,
        // the save holds 50 and the copy still holds 40. Reading 40 later therefore proves that
        // the copy was used.
        var store = new KeyValueStore(_dir);
        store.SetInt("Diamond", 40);
        store.SetInt("Diamond", 50);
        File.WriteAllBytes(store.FilePath, content);

        using var log = new LogCapture();
        var reopened = new KeyValueStore(_dir);
        Assert.Equal(40, reopened.GetInt("Diamond"));
        Assert.NotEmpty(reopened.LoadProblems);
        Assert.NotNull(reopened.SetAsidePath);
        // The refused bytes must be kept unchanged, even when there are none, as in the "empty"
        // row.
        Assert.Equal(content, File.ReadAllBytes(reopened.SetAsidePath!));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
        Assert.True(why.Length > 0);
    }

    [Fact]
    public void Without_a_good_copy_an_unreadable_file_gives_defaults_and_is_kept()
    {
        File.WriteAllText(Path.Combine(_dir, KeyValueStore.FileName), "garbage");
        var store = new KeyValueStore(_dir);
        Assert.Equal(1, store.GetInt("CurrentLevel", 1));
        Assert.Equal("garbage", File.ReadAllText(store.SetAsidePath!));
        // Starting from defaults must leave the store usable, so a new value has to survive
        // another open.
        store.SetInt("CurrentLevel", 2);
        Assert.Equal(2, new KeyValueStore(_dir).GetInt("CurrentLevel", 1));
    }

    [Fact]
    public void Entries_of_the_wrong_type_are_skipped_one_by_one_and_the_rest_is_kept()
    {
        // Three entries do not fit their section: text under "int", 1e40, which is beyond an int's
        // range, and a number under "string". That gives the three problems counted below, while
        // CurrentLevel and Music Volume still load.
        File.WriteAllText(Path.Combine(_dir, KeyValueStore.FileName),
            "{\"format\":\"lifeline-store\",\"version\":1,\"int\":{\"Diamond\":\"lots\",\"CurrentLevel\":4,\"big\":1e40}," +
            "\"float\":{\"Music Volume\":0.5},\"string\":{\"x\":3}}");
        var store = new KeyValueStore(_dir);
        Assert.Equal(4, store.GetInt("CurrentLevel"));
        Assert.Equal(0.5f, store.GetFloat("Music Volume"));
        Assert.Equal(0, store.GetInt("Diamond"));
        Assert.Equal(3, store.LoadProblems.Count);
        Assert.Contains(store.LoadProblems, p => p.Contains("\"Diamond\""));
        Assert.True(File.Exists(store.SetAsidePath));
    }

    [Fact]
    public void A_kill_at_any_moment_of_a_write_burst_leaves_each_key_at_its_old_or_new_value()
    {
        var burst = Path.Combine(AppContext.BaseDirectory, "StoreBurst.dll");
        // A fixed seed repeats the same line counts on each run; the exact instant of the kill
        // still varies with process timing.
        var random = new Random(7);
        for (var round = 0; round < 12; round++)
        {
            var psi = new System.Diagnostics.ProcessStartInfo("dotnet", $"\"{burst}\" \"{_dir}\"")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            using var child = System.Diagnostics.Process.Start(psi)!;
            var acknowledged = 0;
            var wanted = random.Next(5, 120);
            for (var i = 0; i < wanted; i++)
            {
                var line = child.StandardOutput.ReadLine();
                // A null line means the child closed its output, so the round goes on with the
                // last number read.
                if (line is null) break;
                acknowledged = int.Parse(line);
            }
            child.Kill();
            child.WaitForExit();

            var store = new KeyValueStore(_dir);
            Assert.Empty(store.LoadProblems);
            var counter = store.GetInt("counter");
            // The child may have finished a few more writes after its last line was read.
            Assert.InRange(counter, acknowledged, acknowledged + 64);
            for (var k = 0; k < 5; k++)
            {
                // Key k is expected to hold numbers n with n % 5 == k. With the counter at 12, k2
                // may be 12 or 17 and k3 may be 8 or 13: the last write up to the counter, or the
                // one following it. Anything else is a lost or mixed write.
                var value = store.GetInt("k" + k, 0);
                var lastWrittenAtOrBefore = LastWrite(k, counter);
                var nextWrite = lastWrittenAtOrBefore + 5;
                Assert.True(value == lastWrittenAtOrBefore || value == nextWrite, $"k{k}={value}, counter={counter}");
            }
        }
    }

    /// <summary>
    /// Walks down from the counter to the nearest number that belongs to the key, at most five
    /// steps. It gives 0 when the key had no turn yet: counter 3 and key 4 find nothing, which
    /// matches the default of the read it is compared with.
    /// </summary>
    private static int LastWrite(int key, int counter)
    {
        for (var n = counter; n > 0; n--)
            if (n % 5 == key) return n;
        return 0;
    }
}
