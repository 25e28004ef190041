/*
 * Checks the start filter that holds back players by country, the toast panels and the frame rate
 * display. The filter tests install their own host with a chosen locale and reachability, and read
 * the result from the active scene: 0 means held, 1 means let through. The toast tests use the
 * normal boot and step frames between a call and its check, since panels open on a later step.
 */
using Lifeline.Platform.Device;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

public sealed class FilterAndToastTests : ServiceFixture
{
    /// <summary>
    /// Both scenes are registered before scene 0 is loaded, because the filter lets a player
    /// through by moving on to scene 1.
    /// </summary>
    private APlayerFilter StartFilter(string locale, bool reachable)
    {
        var device = new DeviceInfo(DataDirectory, PackageName, locale) { ReachabilityOverride = reachable };
        ServiceHost.Install(Engine, Settings, device, DataDirectory, Urls);
        Engine.Scenes.Register(0, "Filter", _ => { });
        Engine.Scenes.Register(1, "Game", _ => { });
        Engine.Scenes.LoadImmediately(0);
        return Engine.CreateObject("Filter").AddComponent<APlayerFilter>();
    }

    /// <summary>
    /// The first three cases are held on the region of the locale, CN or ZH, without a lookup, even
    /// offline. For the rest country_code decides, in either letter case. A missing code, an
    /// unreadable answer or no connection lets the player through, and offline no lookup is made.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", false, "{\"country_code\":\"VN\"}", 0, 0)]
    [InlineData("en_CN.UTF-8", true, "{\"country_code\":\"VN\"}", 0, 0)]
    [InlineData("en_ZH", true, "{\"country_code\":\"VN\"}", 0, 0)]
    [InlineData("en_US.UTF-8", true, "{\"country_code\":\"CN\"}", 0, 1)]
    [InlineData("en_US.UTF-8", true, "{\"country_code\":\"cn\"}", 0, 1)]
    [InlineData("en_US.UTF-8", true, "{\"country_code\":\"VN\"}", 1, 1)]
    [InlineData("en_US.UTF-8", true, "{\"country\":\"China\"}", 1, 1)]
    [InlineData("en_US.UTF-8", true, "not json", 1, 1)]
    [InlineData("en_US.UTF-8", true, "", 1, 1)]
    [InlineData("en_US.UTF-8", false, "{\"country_code\":\"CN\"}", 1, 0)]
    public void The_filter_keeps_restricted_devices_and_lets_the_rest_through(string locale, bool reachable, string geoAnswer, int sceneAfter, int geoLookups)
    {
        Server.Serve("/geo/json/", geoAnswer);
        var filter = StartFilter(locale, reachable);

        // Scene 0 is also active before the filter has decided, so the wait has to accept either
        // outcome.
        Assert.True(StepUntil(() => filter.IsRestricted || Engine.Scenes.ActiveSceneIndex == 1));

        Assert.Equal(sceneAfter, Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(sceneAfter == 0, filter.IsRestricted);
        Assert.Equal(geoLookups, Server.HitsOn("/geo/json/"));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(0)]
    public void A_failing_geo_lookup_lets_the_player_through(int status)
    {
        // Status 0 stands for a reset connection. The other case sends a CN body with its error
        // status, which shows that the body of a failed answer is not used.
        if (status == 0) Server.ServeReset("/geo/json/");
        else Server.Serve("/geo/json/", "{\"country_code\":\"CN\"}", status);
        StartFilter("en_US.UTF-8", reachable: true);

        Assert.True(StepUntil(() => Engine.Scenes.ActiveSceneIndex == 1));
    }

    [Fact]
    public void A_toast_shown_and_closed_in_one_frame_shows_then_hides_next_frame_and_calls_back_once()
    {
        Boot();
        var toast = ToastMgr.Instance;
        var seen = new List<string>();
        // The probe notes each change of the panel, so an opening that lasts less than a frame can
        // still be seen.
        toast.panel!.AddComponent<ActivityProbe>(p => p.Seen = seen);
        var calls = 0;

        toast.Show("Hello", () => calls++);
        // The close comes before the panel has opened. It must be kept until after the opening, or
        // the toast would stay on screen.
        toast.ClosePanel();
        Assert.False(toast.panel.ActiveSelf);
        Sim.Step();

        Assert.Equal(new[] { "enabled", "disabled" }, seen);
        Assert.Equal(1, calls);
        Assert.Equal("Hello", toast.toastText);
    }

    [Fact]
    public void The_toast_OK_button_closes_it()
    {
        Boot();
        var toast = ToastMgr.Instance;
        toast.Show("Video Ads are unavailable at the moment", null);
        Sim.Step();
        Assert.True(toast.panel!.ActiveSelf);

        Sim.Click(ToastPanel.CloseButtonRect.Center);
        Sim.Step();

        Assert.False(toast.panel.ActiveSelf);
    }

    [Fact]
    public void The_sponsor_notice_turns_into_a_rewarded_video_after_a_game_second_and_a_half()
    {
        Settings.RewardedSeconds = 1;
        BootWithAdsReady();
        var toast = ToastMgr.Instance;
        bool? result = null;

        toast.ShowSponsor(r => result = r);
        Sim.Step();
        Assert.True(toast.panelSponsor!.ActiveSelf);
        // With the single step before it this makes about 1.42 seconds, short of 1.5. The next 0.2
        // cross the limit.
        Sim.StepSeconds(1.4);
        Assert.False(Host.AdNetwork.IsFullScreenShowing);
        Sim.StepSeconds(0.2);
        Assert.False(toast.panelSponsor.ActiveSelf);

        Assert.True(StepUntil(() => result is not null));
        Assert.True(result);
    }

    [Fact]
    public void Fps_shows_60_after_half_a_second_of_sixtieths()
    {
        _ = Host;
        var fps = Engine.CreateObject("Fps").AddComponent<Fps>();

        // 31 frames of a sixtieth make about 0.52 seconds, just past the half second over which
        // frames are counted.
        Sim.Step(31);

        Assert.Equal("60", fps.fps);
        // The target rate is 300 while the display says 60, so the text comes from measured frames
        // and not from the target.
        Assert.Equal(300, Engine.Time.TargetFrameRate);
        var surface = new Lifeline.Platform.Drawing.RecordingSurface();
        Engine.Render(surface);
        Assert.Contains(surface.Commands, c => c.Text == "60 FPS");
    }

    private sealed class ActivityProbe : Lifeline.Platform.Component
    {
        public List<string> Seen = new();
        protected override void OnEnabled() => Seen.Add("enabled");
        protected override void OnDisabled() => Seen.Add("disabled");
    }
}
