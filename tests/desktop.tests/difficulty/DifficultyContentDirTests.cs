using Lifeline.Desktop.Tests.Startup;

namespace Lifeline.Desktop.Tests.Difficulty;

/// <summary>
/// <c>--difficulty --content-dir DIR</c> measures DIR's steps: the measuring processes it starts read the same
/// folder, or a designer retuning a copy would be shown the shipped steps' figures as if they were the copy's.
/// </summary>
public sealed class DifficultyContentDirTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly string _content = Directory.CreateTempSubdirectory("lifeline-difficulty-content-").FullName;

    public DifficultyContentDirTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Level 1 of the copy is the shipped scene 23, a beam step, instead of the shipped first drop (scene 2).
        File.WriteAllText(Path.Combine(_content, "levels", "levels.json"),
            "{\"levelProgress\": [ {\"listIndexLevel\": [23], \"BoxReward\": 0, \"Diamond\": 50} ]}");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void The_measuring_processes_play_the_steps_of_the_content_folder_given()
    {
        using var run = GameProcess.Headless("--difficulty", "--level", "1", "--difficulty-plays", "4",
            "--difficulty-jobs", "1", "--content-dir", _content);
        var (_, stderr) = run.WaitForExit(Limit);
        var row = run.Stdout.Split('\n').FirstOrDefault(l => l.TrimStart().StartsWith("1 ", StringComparison.Ordinal));
        Assert.True(row is not null, $"no row for level 1 in:\n{run.Stdout}\n{stderr}");
        Assert.Equal(["1", "1", "23"], row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(3));
    }
}
