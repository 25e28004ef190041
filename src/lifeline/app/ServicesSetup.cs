using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Services;

namespace Lifeline.Game.App;

/// <summary>Installs the publisher services' host on an engine, with the settings kept beside the save.</summary>
public static class ServicesSetup
{
    public const string PackageName = "com.lifeline.roperescue";

    public static ServiceHost Install(Engine engine, string dataDirectory, IUrlLauncher? launcher, bool? networkReachable = null)
    {
        PublisherServices.ResetClassState();
        var device = new DeviceInfo(dataDirectory, PackageName) { ReachabilityOverride = networkReachable };
        return ServiceHost.Install(engine, ServiceSettingsFile.Load(dataDirectory), device, dataDirectory, new UrlOpener(launcher));
    }
}
