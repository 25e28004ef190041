/*
 * Damages one file in a private copy of the level content, loads the catalog from that copy and
 * checks how the damage is reported. The seed fixes the random generator handed to JsonMutator, so
 * a failing case can be repeated by its number. A step that still loads is also played headless
 * for three seconds while a log listener collects errors.
 */
using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Tests.Services;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.Game.Level;

/// <summary>
/// Random damage to shipped level files: a damaged step never stops the catalog from loading; it is either
/// read and then plays its first seconds without an error, or listed as broken with the file's name; a
/// damaged level list is refused with a level file error and nothing else.
/// </summary>
public sealed class LevelFileFuzzTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each seed damages a fresh
    /// copy and Dispose removes it afterwards.
    /// </summary>
    private readonly LevelContentCopy _copy = new("lifeline-level-fuzz-");
    private string Content => _copy.Directory;

    public void Dispose() => _copy.Dispose();

    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 20));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_step_file_is_read_and_plays_or_is_listed_as_broken(int seed)
    {
        var random = new Random(seed);
        // Picks a scene from 2 to 41, since the upper bound of Next is exclusive.
        var scene = 2 + random.Next(40);
        var path = LevelCatalog.StepFile(Content, scene);
        File.WriteAllText(path, JsonMutator.Mutate(File.ReadAllText(path), random));

        var catalog = LevelCatalog.Load(Content);

        var listed = catalog.Progress.levelProgress.SelectMany(l => l.listIndexLevel).Distinct().Count();
        // Each listed scene number must be accounted for, as read or as broken; a step that
        // dropped out silently would make the sum too small. Distinct counts a scene once even if
        // it is listed twice.
        Assert.Equal(listed, catalog.Steps.Count + catalog.Broken.Count);
        if (catalog.Broken.TryGetValue(scene, out var reason))
        {
            Assert.Contains($"scene_{scene:000}.json", reason);
            return;
        }
        var errors = new List<string>();
        // Errors are gathered rather than thrown, because a logged error alone would not fail the
        // test. The using removes the listener when the test ends.
        using var listen = Log.AddListener((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        PlayFirstSeconds(catalog, scene);
        Assert.True(errors.Count == 0, string.Join("; ", errors));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_level_list_loads_or_is_refused_as_a_level_file_error(int seed)
    {
        var path = LevelCatalog.LevelsFile(Content);
        File.WriteAllText(path, JsonMutator.Mutate(File.ReadAllText(path), new Random(seed)));

        var thrown = Record.Exception(() => LevelCatalog.Load(Content));

        // Null means the damage left a readable list, which is as acceptable as a refusal.
        Assert.True(thrown is null or LevelFileException, $"{thrown?.GetType().Name}: {thrown?.Message}");
    }

    private static void PlayFirstSeconds(LevelCatalog catalog, int scene)
    {
        // Turns the scene number back into its first place in the list: levels count from 1, steps
        // from 0.
        var (level, step) = catalog.Progress.levelProgress
            .SelectMany((l, i) => l.listIndexLevel.Select((s, j) => (Scene: s, Level: i + 1, Step: j)))
            .Where(x => x.Scene == scene).Select(x => (x.Level, x.Step)).First();
        var data = Directory.CreateTempSubdirectory("lifeline-level-fuzz-data-").FullName;
        // PlayerStore.Current is shared by the whole process, so the store that was open is
        // remembered here and put back in the finally block.
        var previous = PlayerStore.IsOpen ? PlayerStore.Current : null;
        try
        {
            PlayerStore.Current = new KeyValueStore(data);
            // Declared inside the try so that the engine is disposed before the finally block
            // deletes its data folder.
            using var engine = new Engine(7).MakeCurrent();
            HeadlessSteps.Prepare(engine, data);
            HeadlessSteps.Load(engine, data, catalog, level, step);
            new HeadlessSimulation(engine).StepSeconds(3);
        }
        finally
        {
            if (previous is not null) PlayerStore.Current = previous;
            Directory.Delete(data, recursive: true);
        }
    }
}
