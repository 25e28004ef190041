using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services;

/// <summary>The desktop's own providers behind a host's interfaces, for what only they keep (the events written, the banner shown).</summary>
public static class DesktopProviders
{
    public static SimulatedAdNetwork DesktopAds(this ServiceHost host) => Assert.IsType<SimulatedAdNetwork>(host.AdNetwork);

    public static AppAnalyticsService DesktopAppAnalytics(this ServiceHost host) => Assert.IsType<AppAnalyticsService>(host.AppAnalytics);

    public static AttributionService DesktopAttribution(this ServiceHost host) => Assert.IsType<AttributionService>(host.Attribution);
}
