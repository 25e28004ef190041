using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// The one place where the publisher services' providers are chosen: each is made by its line from the host
/// being built, which has its settings, device, data folder, web and engine ready by then. The initial values are
/// the desktop's own providers; a real SDK is one class and one line, <c>ServiceProviders.Desktop with { AdNetwork = host => new ... }</c>.
/// </summary>
public sealed record ServiceProviders
{
    /// <summary>The desktop's providers: remote values over the web or from a file, a simulated ad network, analytics written beside the save.</summary>
    public static ServiceProviders Desktop { get; } = new();

    // A fixed seed, so that fill and show failures at rates below one come out the same in every run.
    private const int AdRandomSeed = 7;

    public Func<ServiceHost, IRemoteConfigService> RemoteConfig { get; init; } =
        static host => new RemoteConfigService(host.Settings, host.DataDirectory, host.Web, host.Engine.Dispatcher);

    public Func<ServiceHost, IAdNetwork> AdNetwork { get; init; } =
        static host => new SimulatedAdNetwork(host.Settings, host.Engine, new Random(AdRandomSeed));

    public Func<ServiceHost, IAppAnalyticsService> AppAnalytics { get; init; } =
        static host => new AppAnalyticsService(EventLog(host, "app"));

    public Func<ServiceHost, IAttributionService> Attribution { get; init; } =
        static host => new AttributionService(EventLog(host, "attribution"), host.Device);

    public Func<ServiceHost, IPackageManager> Packages { get; init; } =
        static host => new PackageManagerBridge(host.Settings, DesktopEntryFolders.FromEnvironment(Environment.GetEnvironmentVariable));

    private static EventLogSink EventLog(ServiceHost host, string service) =>
        new(Path.Combine(host.DataDirectory, $"events-{service}.jsonl"), host.Settings.AnalyticsFileMaxBytes, host.Device, service);
}
