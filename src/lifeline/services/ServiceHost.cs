using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Web;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// The desktop's stand-ins for everything the publisher services talk to (remote configuration, the ad
/// network, the two analytics services, the web, the device and the store), kept as one engine system so
/// that the service components of any scene reach them, and so that the service views are drawn.
/// Install one per engine with <see cref="Install"/> before the first scene is built.
/// The ad network advances after the frame's updates; views are drawn by layer, the ad overlay last.
/// </summary>
public sealed class ServiceHost : IEngineSystem, IDisposable
{
    private readonly List<IServiceView> _views = new();
    private readonly List<IServiceView> _drawOrder = new();

    public ServiceHost(Engine engine, ServiceSettings settings, DeviceInfo device, string dataDirectory, UrlOpener urls,
        HttpMessageHandler? httpHandler = null, int randomSeed = 7)
    {
        Engine = engine;
        Settings = settings;
        Device = device;
        DataDirectory = dataDirectory;
        Urls = urls;
        Web = new WebRequests(engine.Dispatcher, httpHandler);
        Store = new StoreLinks(settings.StoreAddress);
        RemoteConfig = new RemoteConfigService(settings, dataDirectory, Web, engine.Dispatcher);
        AdNetwork = new SimulatedAdNetwork(settings, engine, new Random(randomSeed));
        AppAnalytics = new AppAnalyticsService(new EventLogSink(Path.Combine(dataDirectory, "events-app.jsonl"), settings.AnalyticsFileMaxBytes, device, "app"));
        Attribution = new AttributionService(new EventLogSink(Path.Combine(dataDirectory, "events-attribution.jsonl"), settings.AnalyticsFileMaxBytes, device, "attribution"), device);
        Packages = new PackageManagerBridge(settings);
    }

    /// <summary>The host of the running engine.</summary>
    public static ServiceHost Current => Of(Engine.Current);

    public static ServiceHost Of(Engine engine) =>
        engine.GetSystem<ServiceHost>() ?? throw new InvalidOperationException("the publisher services are not installed on this engine");

    /// <summary>Makes a host, adds it to <paramref name="engine"/> and registers the service templates in its resource library.</summary>
    public static ServiceHost Install(Engine engine, ServiceSettings settings, DeviceInfo device, string dataDirectory, UrlOpener urls,
        HttpMessageHandler? httpHandler = null, int randomSeed = 7)
    {
        var host = new ServiceHost(engine, settings, device, dataDirectory, urls, httpHandler, randomSeed);
        engine.AddSystem(host);
        ServiceTemplates.Register(engine.Resources);
        return host;
    }

    public Engine Engine { get; }
    public ServiceSettings Settings { get; }
    public DeviceInfo Device { get; }
    public string DataDirectory { get; }
    public UrlOpener Urls { get; }
    public WebRequests Web { get; }
    public StoreLinks Store { get; }
    public RemoteConfigService RemoteConfig { get; }
    public SimulatedAdNetwork AdNetwork { get; }
    public AppAnalyticsService AppAnalytics { get; }
    public AttributionService Attribution { get; }
    public PackageManagerBridge Packages { get; }

    /// <summary>Shows the latest analytics events over the game (the <c>--events</c> flag).</summary>
    public bool ShowEvents { get; set; }

    /// <summary>Takes the services' command-line flags: <c>--events</c> shows the latest analytics events.</summary>
    public void ApplyCommandLine(IEnumerable<string> args)
    {
        if (args.Contains("--events", StringComparer.Ordinal)) ShowEvents = true;
    }

    /// <summary>Time limit of the services' plain web requests.</summary>
    public TimeSpan WebTimeout => TimeSpan.FromSeconds(Math.Max(0.5f, Settings.WebTimeoutSeconds));

    /// <summary>Time limit of the region filter's geo-IP lookup.</summary>
    public TimeSpan GeoIpTimeout => TimeSpan.FromSeconds(Math.Max(0.5f, Settings.GeoIpTimeoutSeconds));

    public IReadOnlyList<IServiceView> Views => _views;

    public void AddView(IServiceView view)
    {
        if (!_views.Contains(view)) _views.Add(view);
    }

    public void RemoveView(IServiceView view) => _views.Remove(view);

    /// <summary>Opens <paramref name="address"/> only when it is a page under the configured store; anything else is refused and logged.</summary>
    public bool OpenStorePage(string address)
    {
        if (!Store.IsStorePage(address))
        {
            Log.Warning($"Services: refused to open '{address}': not a page of the store at {Settings.StoreAddress}");
            return false;
        }
        return Urls.Open(address);
    }

    void IEngineSystem.AfterUpdate() => AdNetwork.Update();

    void IEngineSystem.Render(IDrawSurface surface)
    {
        _drawOrder.Clear();
        _drawOrder.AddRange(_views);
        // A stable sort keeps views of one layer in the order they appeared.
        var ordered = _drawOrder.Select((v, i) => (v, i)).OrderBy(p => p.v.Layer).ThenBy(p => p.i).Select(p => p.v).ToArray();
        foreach (var view in ordered) view.Draw(surface);
        AdNetwork.Draw(surface);
        if (ShowEvents) RecentEventsPainter.Draw(surface, AppAnalytics.Sink.Recent, Attribution.Sink.Recent);
    }

    public void Dispose() => Web.Dispose();
}
