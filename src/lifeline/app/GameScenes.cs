using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;

namespace Lifeline.Game.App;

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

    public GameScenes(Engine engine, GameOptions options)
    {
        _engine = engine;
        _options = options;
        SkeletonLibrary.ContentDirectory = options.ResolvedContentDirectory;
    }

    public void RegisterAll()
    {
        _engine.Scenes.Register(RegionFilterScene, "RegionFilter", e => e.CreateObject("RegionFilter").AddComponent<PassThroughToStartUp>());
        _engine.Scenes.Register(StartUpScene, "StartUp", StartUpSceneBuilder.Build);
        if (_options.Gallery) _engine.Scenes.Register(GalleryScene, "SkinGallery", SkinGallery.Build);
    }

    public void Start() => _engine.Scenes.LoadImmediately(_options.Gallery ? GalleryScene : RegionFilterScene);

    /// <summary>Until the region filter exists, scene 0 goes straight on to the start-up scene.</summary>
    private sealed class PassThroughToStartUp : Component
    {
        protected override void OnFirstFrame() => Engine.Scenes.LoadScene(StartUpScene);
    }
}
