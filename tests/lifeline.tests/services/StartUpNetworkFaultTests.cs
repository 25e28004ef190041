using System.Diagnostics;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

/// <summary>
/// The whole game started headless on a connected device whose configuration server, geo-IP service or
/// promotion pictures misbehave. Frames are paced to the wall clock at 60 a second until the first step
/// offers its start button, so a frame budget means what it would on a phone.
/// </summary>
public sealed class StartUpNetworkFaultTests : IDisposable
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    private const float TimeLimitSeconds = 3f;
    private static readonly TimeSpan SlowDelay = TimeSpan.FromSeconds(2);
    private const string ServedAppName = "Lifeline, as served";

    private const string ConfigPath = "/config";
    private const string GeoIpPath = "/geo/json/";
    private const string FullPicturePath = "/promo/full.png";
    private const string IconPath = "/promo/icon.png";

    private readonly string _directory = Directory.CreateTempSubdirectory("lifeline-netfaults-").FullName;
    private readonly FaultyHttpServer _server = new(SlowDelay);
    private readonly LogCapture _log = new();
    private readonly bool _logWasEnabled = Log.Enabled;
    private readonly bool _logToStderr = Log.WriteToStandardError;

    public StartUpNetworkFaultTests()
    {
        Log.Enabled = true;
        Log.WriteToStandardError = false;
    }

    public void Dispose()
    {
        _log.Dispose();
        _server.Dispose();
        Log.Enabled = _logWasEnabled;
        Log.WriteToStandardError = _logToStderr;
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>
    /// Frames from the first scene to the first step's start button with every service answering at once: its
    /// one-second wait and room for the start-up work done on other cores when the machine is busy, still well short
    /// of the three seconds a hanging service would hold it.
    /// </summary>
    private const int StartUpFrames = 130;

    [Theory]
    [InlineData("remote config", NetworkFault.Healthy, 0, "")]
    [InlineData("remote config", NetworkFault.Slow, 0, "")]
    [InlineData("remote config", NetworkFault.Hang, 0, "timed out after 3 s")]
    [InlineData("remote config", NetworkFault.Reset, 0, "Connection reset by peer")]
    [InlineData("remote config", NetworkFault.ServerError, 0, "HTTP 500")]
    [InlineData("geo-IP", NetworkFault.Healthy, 0, "")]
    [InlineData("geo-IP", NetworkFault.Slow, 2, "")]
    [InlineData("geo-IP", NetworkFault.Hang, 3, "timed out after 3 s")]
    [InlineData("geo-IP", NetworkFault.Reset, 0, "Connection reset by peer")]
    [InlineData("geo-IP", NetworkFault.ServerError, 0, "HTTP 500")]
    [InlineData("pictures", NetworkFault.Healthy, 0, "")]
    [InlineData("pictures", NetworkFault.Slow, 0, "")]
    [InlineData("pictures", NetworkFault.Hang, 0, "timed out after 3 s")]
    [InlineData("pictures", NetworkFault.Reset, 0, "Connection reset by peer")]
    [InlineData("pictures", NetworkFault.ServerError, 0, "HTTP 500")]
    public void A_misbehaving_service_holds_start_up_at_most_its_wait_keeps_the_defaults_is_reported_and_level_1_is_won(
        string service, NetworkFault fault, int startUpWaitSeconds, string reason)
    {
        var faultyUrl = ServeEverything(service, fault);
        using var game = new HeadlessGame(_directory, Catalog, seed: 7, networkReachable: true);
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        var sim = new HeadlessSimulation(game.Engine);
        var autoplayer = new Autoplayer(sim, game.Scenes);
        var firstStepBuilt = false;
        game.Scenes.Steps.Built += (_, _) => firstStepBuilt = true;

        var budget = StartUpFrames + (int)(startUpWaitSeconds / sim.FrameSeconds);
        var frames = PacedFramesUntil(sim, () => firstStepBuilt && StartButtonShown(game), budget);
        Assert.True(frames >= 0, $"the first step offered no start button within {budget} frames");

        var steps = Catalog.Progress.levelProgress[0].listIndexLevel.Length;
        var played = new StringWriter();
        var report = autoplayer.Play(steps, played);
        Assert.True(report.Succeeded, played.ToString());
        Assert.Equal(steps, report.Won);
        Assert.Equal(2, GameData.CurrentLevel);

        SettleRequests(game, sim);
        Assert.Contains(new Uri(faultyUrl).AbsolutePath, _server.Requested);
        var api = API.Instance;
        Assert.NotNull(api.Ads);
        var promotion = MoregameManager.Instance!;
        var failed = reason.Length > 0;
        if (service == "remote config" && failed)
        {
            Assert.Equal(PlainJson.ToJson(api.AndroidApiInfor), PlainJson.ToJson(api.ApiInfor!));
            Assert.Empty(promotion.MoregameInfors.Moregames);
        }
        else
        {
            Assert.Equal(ServedAppName, api.ApiInfor!.AppName);
            Assert.Equal(service == "pictures" && failed, promotion.featureImage is null);
        }

        var warnings = _log.Messages(LogLevel.Warning).Where(m => m.Contains(_server.BaseAddress, StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        if (!failed)
        {
            Assert.Empty(warnings);
            return;
        }
        var warning = Assert.Single(warnings);
        Assert.Contains(faultyUrl, warning);
        Assert.Contains(reason, warning);
    }

    /// <summary>Serves the configuration, the geo-IP answer and the promotion pictures, the given service's with the fault; answers that service's address.</summary>
    private string ServeEverything(string service, NetworkFault fault)
    {
        var settings = new ServiceSettings
        {
            RemoteConfigAddress = _server.Url(ConfigPath),
            GeoIpAddress = _server.Url(GeoIpPath),
            SpreadsheetAddress = _server.BaseAddress,
            RemoteConfigTimeoutSeconds = TimeLimitSeconds,
            GeoIpTimeoutSeconds = TimeLimitSeconds,
            WebTimeoutSeconds = TimeLimitSeconds,
        };
        File.WriteAllText(Path.Combine(_directory, ServiceSettingsFile.FileName), PlainJson.ToJson(settings, indented: true));

        var record = ApiInfor.DesktopDefaults(settings.PackageName, 1);
        record.AppName = ServedAppName;
        var promoted = new MoregameInfors();
        promoted.Moregames.Add(new MoregameInfor { GameName = "Rope Twins", GameLink = "com.publisher.ropetwins", IconLink = _server.Url(IconPath), FullLink = _server.Url(FullPicturePath), Feature = true });
        promoted.Moregames.Add(new MoregameInfor { GameName = "Knot Quest", GameLink = "com.publisher.knotquest", IconLink = _server.Url(IconPath) });
        var document = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["apiInfor_android"] = PlainJson.ToJson(record),
            ["moregameInfor_new_android"] = PlainJson.ToJson(promoted),
        });
        var picture = TestPng.Solid(64, 64, 200, 80, 40);

        _server.Serve(ConfigPath, document, service == "remote config" ? fault : NetworkFault.Healthy);
        _server.Serve(GeoIpPath, "{\"country_code\":\"VN\"}", service == "geo-IP" ? fault : NetworkFault.Healthy);
        _server.Serve(FullPicturePath, picture, service == "pictures" ? fault : NetworkFault.Healthy, "image/png");
        _server.Serve(IconPath, picture, service == "pictures" ? fault : NetworkFault.Healthy, "image/png");
        return _server.Url(service switch
        {
            "remote config" => ConfigPath,
            "geo-IP" => GeoIpPath,
            _ => FullPicturePath,
        });
    }

    /// <summary>Runs frames until the switch record and the promotion list are read and no request is under way, bounded by the time limit.</summary>
    private static void SettleRequests(HeadlessGame game, HeadlessSimulation sim)
    {
        var web = ServiceHost.Of(game.Engine).Web;
        var clock = Stopwatch.StartNew();
        bool Settled() => API.Instance.ApiInfor is not null && MoregameManager.IsMoregameLoaded && web.InFlight == 0;
        // Twice, because a list just read starts its picture download in a later frame.
        for (var pass = 0; pass < 2; pass++)
        {
            while (!Settled() && clock.Elapsed.TotalSeconds < TimeLimitSeconds + 3)
            {
                sim.Step();
                Thread.Sleep(1);
            }
            sim.Step(3);
        }
    }

    private static bool StartButtonShown(HeadlessGame game) =>
        game.Engine.FindAll<UiButton>().Any(b => b.SceneObject.Name == "StartButton" && b.IsInteractable);

    /// <summary>Steps frames no faster than the wall clock until <paramref name="condition"/>; answers the frames it took, or -1.</summary>
    private static int PacedFramesUntil(HeadlessSimulation sim, Func<bool> condition, int maxFrames)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            sim.Step();
            // Read the clock once: the frame may come due between two readings, and a negative sleep throws.
            var early = TimeSpan.FromSeconds((frame + 1) * sim.FrameSeconds) - clock.Elapsed;
            if (early > TimeSpan.Zero) Thread.Sleep(early);
        }
        return condition() ? maxFrames : -1;
    }
}
