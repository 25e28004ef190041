using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Services;

namespace Lifeline.App;

/// <summary>Installs the publisher services' host on an engine, with the settings kept beside the save.</summary>
public static class ServicesSetup
{
    public static ServiceHost Install(Engine engine, string dataDirectory, IUrlLauncher? launcher, bool? networkReachable = null,
        ServiceProviders? providers = null)
    {
        var settings = ServiceSettingsFile.Load(dataDirectory);
        var device = new DeviceInfo(dataDirectory, settings.PackageName) { ReachabilityOverride = networkReachable };
        return ServiceHost.Install(engine, settings, device, dataDirectory, new UrlOpener(launcher), providers);
    }
}
