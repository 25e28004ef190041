/*
 * Starts the game headless in its difficulty mode and checks that the figures come from the folder
 * named on the command line. The constructor copies the shipped content to a temporary folder, the
 * test changes one step there, and Dispose deletes the copy. The shipped files are only read.
 */
using System.Text.Json.Nodes;
using Lifeline.Desktop.Tests.Startup;

namespace Lifeline.Desktop.Tests.Difficulty;

/// <summary><c>--difficulty</c> run as the real program, its measuring processes included.</summary>
public sealed class DifficultyCommandTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly string _content = Directory.CreateTempSubdirectory("lifeline-difficulty-content-").FullName;

    public DifficultyCommandTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_content, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void The_measuring_processes_play_the_steps_of_the_content_folder_given()
    {
        // The shipped first step is won by everyone; in this copy a steady beam crosses the whole drop.
        var stepFile = Path.Combine(_content, "levels", "steps", "scene_002.json");
        var step = JsonNode.Parse(File.ReadAllText(stepFile))!;
        step["hazards"] = JsonNode.Parse("""[{"kind": "laser", "x": -4.3, "y": 0.5, "rotation": 0, "length": 9}]""");
        File.WriteAllText(stepFile, step.ToJsonString());

        using var game = RunningGame.Headless("--content-dir", _content, "--difficulty", "--level", "1",
            "--difficulty-plays", "4", "--difficulty-jobs", "2");
        var (_, stderr) = game.WaitForExit(Limit);

        // Single fails the test unless exactly one row starts with level 1, step 1, scene 2.
        var row = game.Stdout.Split('\n').Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Single(columns => columns is ["1", "1", "2", ..]);
        // The beam makes the step unwinnable, so all 4 plays are lost and the column reads 100;
        // the shipped step would show a low figure.
        Assert.True(row[4] == "100", $"every play of the copy's step should be lost:\n{game.Stdout}\n{stderr}");
    }
}
