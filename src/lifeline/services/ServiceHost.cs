using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Web;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// Everything the publisher services talk to (remote configuration, the ad network, the two analytics services,
/// the installed-app check, the web, the device and the store), kept as one engine system so that the service
/// components of any scene reach them, and so that the service views are drawn. The providers behind the five
/// interfaces are the ones <see cref="ServiceProviders"/> makes.
/// Install one per engine with <see cref="Install"/> before the first scene is built.
/// The ad network advances after the frame's updates; views are drawn by layer, the ad overlay last.
/// </summary>
public sealed class ServiceHost : IEngineSystem, IDisposable
{
    private readonly List<IServiceView> _views = new();
    private readonly List<IServiceView> _drawOrder = new();

    /// <param name="providers">The providers to make; <see cref="ServiceProviders.Desktop"/> when null.</param>
    public ServiceHost(Engine engine, ServiceSettings settings, DeviceInfo device, string dataDirectory, UrlOpener urls,
        ServiceProviders? providers = null, HttpMessageHandler? httpHandler = null)
    {
        Engine = engine;
        Settings = settings;
        Device = device;
        DataDirectory = dataDirectory;
        Urls = urls;
        Web = new WebRequests(engine.Dispatcher, httpHandler);
        Store = new StoreLinks(settings.StoreAddress);
        providers ??= ServiceProviders.Desktop;
        RemoteConfig = providers.RemoteConfig(this);
        AdNetwork = providers.AdNetwork(this);
        AppAnalytics = providers.AppAnalytics(this);
        Attribution = providers.Attribution(this);
        Packages = providers.Packages(this);
    }

    /// <summary>The host of the running engine.</summary>
    public static ServiceHost Current => Of(Engine.Current);

    public static ServiceHost Of(Engine engine) =>
        engine.GetSystem<ServiceHost>() ?? throw new InvalidOperationException("the publisher services are not installed on this engine");

    /// <summary>Makes a host, adds it to <paramref name="engine"/> and registers the service templates in its resource library.</summary>
    public static ServiceHost Install(Engine engine, ServiceSettings settings, DeviceInfo device, string dataDirectory, UrlOpener urls,
        ServiceProviders? providers = null, HttpMessageHandler? httpHandler = null)
    {
        var host = new ServiceHost(engine, settings, device, dataDirectory, urls, providers, httpHandler);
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
    public IRemoteConfigService RemoteConfig { get; }
    public IAdNetwork AdNetwork { get; }
    public IAppAnalyticsService AppAnalytics { get; }
    public IAttributionService Attribution { get; }
    public IPackageManager Packages { get; }

    /// <summary>Shows the latest analytics events over the game (the <c>--events</c> flag).</summary>
    public bool ShowEvents { get; set; }

    /// <summary>Keeps the debug lines on whatever the switch record says (the <c>--debug-log</c> flag): the player at the machine asked for them.</summary>
    public bool DebugLog { get; set; }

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
        // An insertion sort is stable, keeping views of one layer in the order they appeared, and allocates nothing.
        for (var i = 1; i < _drawOrder.Count; i++)
        {
            var view = _drawOrder[i];
            var j = i - 1;
            for (; j >= 0 && _drawOrder[j].Layer > view.Layer; j--) _drawOrder[j + 1] = _drawOrder[j];
            _drawOrder[j + 1] = view;
        }
        foreach (var view in _drawOrder) view.Draw(surface);
        AdNetwork.Draw(surface);
        if (ShowEvents) RecentEventsPainter.Draw(surface, AppAnalytics.Recent, Attribution.Recent);
    }

    public void Dispose() => Web.Dispose();
}
