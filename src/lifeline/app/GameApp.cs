using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.App;

/// <summary>
/// The running game as the host sees it: opens the player's store and log beside the save, makes the
/// engine with its systems, registers the scenes and loads the first one.
/// </summary>
public sealed class GameApp : IHostedApp, IHostedAudio, IHostedWindow, IDisposable
{
    private readonly AudioSystem _audio;
    private readonly PlayerFiles _files;

    public GameApp(GameOptions options)
    {
        // The sounds render and the people's skeleton is read on other cores while the first step is built.
        Lifeline.Game.UI.AudioManagerSetup.StartBuilding();
        SkeletonLibrary.StartLoadingPerson(options.ResolvedContentDirectory);
        Options = options;
        // The list of levels is read before anything is written: a broken list leaves the data folder alone.
        var catalog = GameScenes.OpenCatalog(options);
        DataDirectory = DataPaths.Resolve(options.DataDirectory);
        _files = PlayerFiles.Open(DataDirectory, "Lifeline starting");

        Engine = new Engine(options.Seed).MakeCurrent();
        EngineSetup.AddSystems(Engine);
        _audio = Engine.Require<AudioSystem>();
        var services = ServicesSetup.Install(Engine, DataDirectory, options.UrlLauncher, providers: options.Services);
        services.ShowEvents = options.ShowEvents;
        services.DebugLog = options.DebugLog;
        DeviceLinks.Opener = services.Urls;
        DeviceLinks.PackageName = services.Device.PackageName;
        Scenes = new GameScenes(Engine, options, catalog, StepPeopleTemplates.Create());
        FullscreenRequest.Requested += OnFullscreenRequested;
        Scenes.RegisterAll();
        Scenes.Start();
        catalog.WaitForSteps();
    }

    public GameOptions Options { get; }
    public string DataDirectory { get; }
    public KeyValueStore Store => _files.Store;
    public Engine Engine { get; }
    public GameScenes Scenes { get; }

    public AudioMixer Mixer => _audio.Mixer;
    public int TargetFrameRate => Engine.Time.TargetFrameRate;
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void Tick(double realSeconds, HostInput input) => Engine.Tick(realSeconds, input);

    public void Render(IDrawSurface surface) => Engine.Render(surface);

    public void SetApplicationPaused(bool paused) => Engine.BroadcastApplicationPause(paused);

    public void SetOutputAvailable(bool available) => _audio.HasOutputDevice = available;

    private bool? _fullscreenWanted;

    public bool? TakeFullscreenRequest()
    {
        var wanted = _fullscreenWanted;
        _fullscreenWanted = null;
        return wanted;
    }

    public void FullscreenChanged(bool fullscreen) => FullscreenRequest.ReportState(fullscreen);

    private void OnFullscreenRequested(bool wanted) => _fullscreenWanted = wanted;

    public void Dispose()
    {
        FullscreenRequest.Requested -= OnFullscreenRequested;
        Engine.Dispose();
        _files.Dispose();
    }
}
