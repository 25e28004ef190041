using System.Diagnostics;
using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

/// <summary>
/// A fresh engine with the publisher services installed over a local HTTP server, for tests that boot the
/// services as the first scene does. Frames are 1/60 s of engine time; waits on the network are bounded in wall time.
/// </summary>
public abstract class ServiceFixture : GameStateFixture
{
    public const string PackageName = "com.lifeline.rescue";

    private readonly bool _logWasEnabled = Log.Enabled;
    private readonly bool _logToStderr = Log.WriteToStandardError;
    private ServiceHost? _host;

    protected ServiceFixture()
    {
        Log.WriteToStandardError = false;
        Log.Enabled = true;
        Server = new LocalHttpServer();
        Settings = new ServiceSettings
        {
            RemoteConfigAddress = Server.Url("/config"),
            RemoteConfigTimeoutSeconds = 3,
            WebTimeoutSeconds = 3,
            SpreadsheetAddress = Server.BaseAddress,
            GeoIpAddress = Server.Url("/geo/json/"),
            AdLoadDelaySeconds = 0.5f,
        };
        Device = new DeviceInfo(DataDirectory, PackageName, "en_US.UTF-8") { ReachabilityOverride = true };
        Urls = new UrlOpener(null);
        Sim = new HeadlessSimulation(Engine);
        Capture = new LogCapture();
    }

    protected LocalHttpServer Server { get; }
    protected ServiceSettings Settings { get; }
    protected DeviceInfo Device { get; }
    protected UrlOpener Urls { get; }
    protected HeadlessSimulation Sim { get; }
    protected LogCapture Capture { get; }

    /// <summary>The providers the host is made with; a test may swap one in before the host is first used.</summary>
    protected ServiceProviders Providers { get; set; } = ServiceProviders.Desktop;

    /// <summary>
    /// The services' host, installed on first use so that a test can change the settings first. Its debug lines stay
    /// on whatever the record says, as with <c>--debug-log</c>, since the tests read them.
    /// </summary>
    protected ServiceHost Host => _host ??= InstallHost();

    private ServiceHost InstallHost()
    {
        var host = ServiceHost.Install(Engine, Settings, Device, DataDirectory, Urls, Providers);
        host.DebugLog = true;
        return host;
    }

    protected string RecordJson(Action<ApiInfor> change)
    {
        var record = ApiInfor.DesktopDefaults(PackageName, 1);
        change(record);
        return Lifeline.Platform.Json.PlainJson.ToJson(record);
    }

    /// <summary>Serves a remote-configuration document holding the given keys and values.</summary>
    protected void ServeConfig(params (string Key, string Value)[] values)
    {
        var doc = System.Text.Json.JsonSerializer.Serialize(values.ToDictionary(v => v.Key, v => v.Value));
        Server.Serve("/config", doc);
    }

    /// <summary>Builds the first scene's service object and runs frames until the switch record has been read.</summary>
    protected API Boot(Action<API>? configure = null)
    {
        _ = Host;
        PublisherServices.AddTo(Engine, configure);
        Assert.True(StepUntil(() => API.Instance.ApiInfor is not null), "the switch record was never read");
        return API.Instance;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds or <paramref name="wallSeconds"/> of wall time have passed.</summary>
    protected bool StepUntil(Func<bool> condition, double wallSeconds = 5)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < wallSeconds)
        {
            if (condition()) return true;
            Sim.Step();
            if (Host.Web.InFlight > 0) Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Boots and waits until the ad network has an interstitial and a rewarded video ready.</summary>
    protected API BootWithAdsReady()
    {
        var api = Boot();
        Assert.NotNull(api.Ads);
        Assert.True(StepUntil(() => Host.AdNetwork.IsInterstitialReady() && Host.AdNetwork.IsRewardedVideoAvailable()), "ads never loaded");
        return api;
    }

    public override void Dispose()
    {
        Capture.Dispose();
        base.Dispose();
        Server.Dispose();
        Log.Enabled = _logWasEnabled;
        Log.WriteToStandardError = _logToStderr;
    }
}
