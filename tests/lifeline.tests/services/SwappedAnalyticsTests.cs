using Lifeline.Tests.Game.Input;
using Lifeline.Tests.Services.Sdk;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

/// <summary>The whole game started with an app-analytics provider of its own, handed in where providers are chosen: it gets the game's events, and the event file beside the save stays unwritten.</summary>
public sealed class SwappedAnalyticsTests() : WholeGame(ServiceProviders.Desktop with { AppAnalytics = _ => new RecordingAppAnalytics() })
{
    [Fact]
    public void The_swapped_provider_gets_the_login_and_the_first_play_with_the_device_as_user()
    {
        WaitForStart();
        TapButton("StartButton");
        Settle();

        var analytics = Assert.IsType<RecordingAppAnalytics>(Host.AppAnalytics);
        Assert.True(analytics.CollectionEnabled);
        Assert.Equal(Host.Device.DeviceId, analytics.UserId);
        var names = analytics.Recent.Select(e => e.Name).ToList();
        Assert.Equal("login", names[0]);
        Assert.Contains("PLAY", names);
        Assert.False(File.Exists(Path.Combine(Game.DataDirectory, "events-app.jsonl")), "the desktop provider wrote events too");
    }
}
