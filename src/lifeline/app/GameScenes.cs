/*
 * Registers a builder callback on the engine for each scene number, then loads the first scene.
 * RegisterAll has to run before Start, which loads by number alone. A step's number leads to
 * BuildStep, which hands the layout to the shared step builder or, when the catalog has none, puts
 * up the broken-step notice. A page named in the options waits until a step is built.
 */
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.App;

/// <summary>
/// The build's scene list: 0 the region filter, 1 the start-up scene, 2 and up the level steps; with
/// <see cref="GameOptions.Gallery"/> also the skin gallery, which is then loaded instead of scene 0.
/// </summary>
public sealed class GameScenes
{
    public const int RegionFilterScene = 0;
    public const int StartUpScene = 1;
    public const int GalleryScene = 999;

    private readonly Engine _engine;
    private readonly GameOptions _options;
    /// <summary>
    /// Null when no page was asked for, or once a built step has taken it.
    /// </summary>
    private string? _pendingPage;

    public GameScenes(Engine engine, GameOptions options, LevelCatalog catalog, StepTemplates templates)
    {
        _engine = engine;
        _options = options;
        Catalog = catalog;
        Steps = new StepSceneBuilder(catalog, templates);
        // The page is cleared as it is taken, so one step gets the request and later ones, replays
        // included, get none. A broken step bypasses this builder, leaving the page pending for
        // the next step that builds.
        Steps.Built += (e, scene) =>
        {
            if (_pendingPage is not { } page) return;
            _pendingPage = null;
            e.CreateObject("PageRequest").AddComponent<PageRequest>(r => r.pageName = page);
        };
        _pendingPage = options.Page;
        SkeletonLibrary.ContentDirectory = options.ResolvedContentDirectory;
    }

    public LevelCatalog Catalog { get; }
    public StepSceneBuilder Steps { get; }

    /// <summary>Loads the shipped levels, or reports why they cannot be.</summary>
    public static LevelCatalog LoadCatalog(GameOptions options) => LevelCatalog.Load(options.ResolvedContentDirectory);

    /// <summary>As <see cref="LoadCatalog"/>, with the step files checked on other cores meanwhile (<see cref="LevelCatalog.Open"/>).</summary>
    public static LevelCatalog OpenCatalog(GameOptions options) => LevelCatalog.Open(options.ResolvedContentDirectory);

    public void RegisterAll()
    {
        _engine.Scenes.Register(RegionFilterScene, "RegionFilter", ServiceObjects.Build);
        _engine.Scenes.Register(StartUpScene, "StartUp", e =>
        {
            StartUpSceneBuilder.Build(e);
            e.CreateObject("Controllers").AddComponent<LevelProgressData>(p => p.data = Catalog.Progress);
            e.CreateObject("Splash").AddComponent<Splash>(s => s.startLevel = _options.StartLevel);
        });
        // Levels may share a scene, so Distinct registers each number once; scene 7 is named
        // "Step007".
        foreach (var scene in Catalog.Progress.levelProgress.SelectMany(l => l.listIndexLevel).Distinct())
        {
            var number = scene;
            _engine.Scenes.Register(number, $"Step{number:000}", e => BuildStep(e, number));
        }
        if (_options.Gallery) _engine.Scenes.Register(GalleryScene, "SkinGallery", SkinGallery.Build);
    }

    public void Start() => _engine.Scenes.LoadImmediately(_options.Gallery ? GalleryScene : RegionFilterScene);

    private void BuildStep(Engine engine, int scene)
    {
        if (Catalog.StepFor(scene) is { } layout)
        {
            Steps.Build(engine, layout);
            return;
        }
        // A scene that some level lists but Broken doesn't mention is logged as "no step file";
        // either way the player gets the notice and moves on.
        var reason = Catalog.Broken.GetValueOrDefault(scene, "no step file");
        Log.Error($"Scene {scene} cannot be played: {reason}");
        BrokenStepNotice.Build(engine, Catalog, scene);
    }
}
