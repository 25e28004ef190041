using System.Diagnostics;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform.Tests.Storage;

/// <summary>
/// Something other than a plain save at the save's path: each is refused at once, set aside and replaced by
/// the last good copy, instead of hanging the start (a pipe) or filling memory (a device, a huge file).
/// </summary>
public sealed class OddSaveFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifeline-odd-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string> Kinds => new() { "named pipe", "endless device", "huge sparse file" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task An_odd_file_at_the_save_path_is_refused_at_once_and_the_good_copy_is_used(string kind)
    {
        var store = new KeyValueStore(_dir);
        store.SetInt("Diamond", 30);
        store.SetInt("Diamond", 45);
        File.Delete(store.FilePath);
        Make(kind, store.FilePath);

        // Guards against a hang, which would otherwise stop the whole test run.
        var reopened = await Task.Run(() => new KeyValueStore(_dir)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(30, reopened.GetInt("Diamond"));
        Assert.Contains(reopened.LoadProblems, p => p.Contains("not a regular file") || p.Contains("larger than"));
        reopened.SetInt("Diamond", 50);
        Assert.Equal(50, new KeyValueStore(_dir).GetInt("Diamond"));
    }

    [Fact]
    public void Reading_a_plain_file_under_the_cap_answers_its_bytes_and_over_it_says_so()
    {
        var path = Path.Combine(_dir, "doc.json");
        File.WriteAllText(path, "{\"a\":1}");
        Assert.Equal("{\"a\":1}"u8.ToArray(), RegularFile.ReadAtMost(path, 7));
        var e = Assert.Throws<IOException>(() => RegularFile.ReadAtMost(path, 6));
        Assert.Contains("larger than 6 bytes", e.Message);
        Assert.ThrowsAny<IOException>(() => RegularFile.ReadAtMost(Path.Combine(_dir, "none"), 10));
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var file = new FileStream(path, FileMode.Create)) file.SetLength(8L * 1024 * 1024 * 1024);
                break;
        }
    }
}
