/*
 * Checks what the service facade does for its callers after startup: gift offers, the loading
 * overlay, preview mode, the banner placeholder, store links, package queries and vibration. Each
 * test arranges Settings, Providers or the served record, boots, calls the facade and reads the
 * effect from a recording side, such as Urls.Opened, Capture or the haptic counter. Tests that
 * need a loaded ad use BootWithAdsReady. The others use Boot, and step Sim where an effect takes
 * time.
 */
using Lifeline.Platform;
using Lifeline.Tests.Services.Sdk;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

public sealed class ApiFacadeTests : ServiceFixture
{
    /// <summary>
    /// A gift is offered when the count is a multiple of three, 0 included: 0, 3 and 6 pass, 1 and
    /// 2 do not. The count is set directly, so no video has to be played.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void IsShowGift_offers_a_gift_before_the_first_reward_and_after_every_third(int rewardsSoFar, bool expected)
    {
        var api = BootWithAdsReady();
        api.showGiftCount = rewardsSoFar;

        Assert.Equal(expected, api.IsShowGift());
    }

    [Fact]
    public void IsShowGift_is_false_without_a_loaded_reward()
    {
        // At a fill rate of 0 no ad loads, even after two seconds. The count is still 0, which
        // would offer a gift if a reward were loaded.
        Settings.AdFillRate = 0;
        var api = Boot();
        Sim.StepSeconds(2);

        Assert.False(api.IsShowGift());
    }

    [Fact]
    public void The_loading_overlay_before_an_interstitial_keeps_real_seconds_even_at_time_scale_0()
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.TimeLoading = 1.5f)));
        var api = Boot();
        var called = false;
        // A wait measured in game time would not end at scale 0, so the callback below can only
        // come from real seconds.
        Engine.Time.TimeScale = 0;

        api.ShowLoading(() => called = true);

        Assert.True(api.loadingObj!.ActiveSelf);
        Sim.StepSeconds(1.4);
        Assert.False(called);
        Assert.True(api.loadingObj.ActiveSelf);
        // The total is now 1.55 seconds, past the 1.5 of the record, and the callback has run.
        Sim.StepSeconds(0.15);
        Assert.True(called);
        // The overlay outlives the callback by about half a second: it is still up at 1.95 seconds
        // and gone at 2.1, so it covers the moment in which the ad opens.
        Sim.StepSeconds(0.4);
        Assert.True(api.loadingObj.ActiveSelf);
        Sim.StepSeconds(0.15);
        Assert.False(api.loadingObj.ActiveSelf);
    }

    [Fact]
    public void In_preview_mode_ads_succeed_at_once_and_a_placeholder_marks_the_banner()
    {
        // No step follows the calls, so both answers must be given inside them. The reward counts
        // toward the gifts as a real one does, while the banner is only the facade's own
        // placeholder and the network gets no request.
        Settings.PreviewMode = true;
        var api = Boot();
        bool? full = null, reward = null;

        api.ShowFull(a => full = a);
        api.ShowReward(a => reward = a);
        api.ShowBanner();

        Assert.True(full);
        Assert.True(reward);
        Assert.Equal(1, api.showGiftCount);
        Assert.True(api.bannerImg!.ActiveSelf);
        api.HideBanner();
        Assert.False(api.bannerImg.ActiveSelf);
        Assert.Equal(0, Host.DesktopAds().BannerLoadRequests);
    }

    [Fact]
    public void The_banner_placeholder_stays_hidden_outside_preview_mode()
    {
        var api = Boot();

        api.ShowBanner();

        Assert.False(api.bannerImg!.ActiveSelf);
        Assert.Equal(1, Host.DesktopAds().BannerLoadRequests);
    }

    [Fact]
    public void Without_a_loaded_reward_the_toast_says_so_and_the_callback_gets_false()
    {
        Settings.AdFillRate = 0;
        var api = Boot();
        bool? answer = null;

        api.ShowReward(a => answer = a);
        // The callback has its answer already. The frame is for the toast, which opens its panel
        // on a step.
        Sim.Step();

        Assert.False(answer);
        Assert.Equal("Video Ads are unavailable at the moment", ToastMgr.Instance.toastText);
        Assert.True(ToastMgr.Instance.panel!.ActiveSelf);
    }

    /// <summary>
    /// The form of StoreLink decides the page: digits alone become a dev id, other text becomes a
    /// developer name with its space escaped as %20, and a full store address is opened as it is.
    /// </summary>
    [Theory]
    [InlineData("12345", "https://play.google.com/store/apps/dev?id=12345")]
    [InlineData("https://play.google.com/store/apps/dev?id=12345", "https://play.google.com/store/apps/dev?id=12345")]
    [InlineData("Lifeline Games", "https://play.google.com/store/apps/developer?id=Lifeline%20Games")]
    [InlineData("https://play.google.com/store/apps/developer?id=Lifeline", "https://play.google.com/store/apps/developer?id=Lifeline")]
    public void GotoStore_opens_the_developer_page_each_link_form_names(string storeLink, string expected)
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.StoreLink = storeLink)));
        var api = Boot();

        api.GotoStore();

        Assert.Equal(expected, Assert.Single(Urls.Opened));
    }

    /// <summary>
    /// The second case carries a store address inside the query of another host, and the third has
    /// the right host with the wrong scheme. A search for the store's name in the text would let
    /// both through, so scheme and host have to be checked as parsed parts.
    /// </summary>
    [Theory]
    [InlineData("https://evil.example/store/apps/developer?id=x")]
    [InlineData("https://evil.example/?https://play.google.com/store/apps/developer?id=x")]
    [InlineData("ftp://play.google.com/store/apps/developer?id=x")]
    [InlineData("")]
    public void GotoStore_refuses_links_that_lead_outside_the_store(string storeLink)
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.StoreLink = storeLink)));
        var api = Boot();

        api.GotoStore();

        Assert.Empty(Urls.Opened);
        Assert.Contains(Capture.Messages(Lifeline.Platform.Logging.LogLevel.Warning), m => m.Contains("no store page opened") || m.Contains("refused"));
    }

    [Theory]
    [InlineData("https://evil.example/x?https://play.google.com/store/apps/details?id=com.a.b")]
    [InlineData("com.a.b&x=1")]
    [InlineData("market://details?id=com.a.b")]
    public void GotoGame_refuses_a_bundle_id_that_names_no_package_of_the_store(string bundleId)
    {
        var api = Boot();
        // The id is changed on the live record after boot. Served in the record, it would count as
        // another package and startup would open the out of date dialog instead.
        api.ApiInfor!.BundleId = bundleId;

        api.GotoGame();

        Assert.Empty(Urls.Opened);
    }

    [Fact]
    public void IsAppInstalled_answers_from_the_package_manager_and_false_when_it_throws()
    {
        // The fake captures this variable, so setting it later makes the same package manager
        // throw on the next query.
        var bridgeDown = false;
        Providers = ServiceProviders.Desktop with
        {
            Packages = _ => new FakePackageManager(package =>
                bridgeDown ? throw new InvalidOperationException("bridge down") : package == "com.publisher.other"),
        };
        var api = Boot();

        Assert.True(api.IsAppInstalled("com.publisher.other"));
        Assert.False(api.IsAppInstalled("com.publisher.missing"));
        bridgeDown = true;
        Assert.False(api.IsAppInstalled("com.publisher.other"));
        // The comparison is exact: the message of the exception follows the word "exception"
        // without a space.
        Assert.Contains(Capture.Messages(Lifeline.Platform.Logging.LogLevel.Info), m => m == "exceptionbridge down");
    }

    [Fact]
    public void Vibrate_pulses_only_while_vibration_is_on()
    {
        var api = Boot();
        api.Vibrate();
        // The setting is read at each call, so the first call pulses, the second does not, and the
        // total stays at 1.
        Lifeline.Game.Level.GameData.Vibrate = false;
        api.Vibrate();

        Assert.Equal(1, Engine.Input.HapticPulses);
    }
}
