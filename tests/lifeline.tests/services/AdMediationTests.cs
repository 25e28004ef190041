/*
 * Drives the ad facade against a simulated ad network and checks the answer each request gives its
 * callback, the time scale and the analytics events written. Settings, the served record and
 * Providers are put in place first, then the fixture boots the services, and from there time moves
 * as a test steps Sim. An Assert.False right after a call, with no step between, also proves that
 * the callback ran inside the call, because a null answer fails it. StepUntil is wrapped in
 * Assert.True so that a condition which is not reached fails the test there.
 */
using Lifeline.Tests.Services.Sdk;
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services;

public sealed class AdMediationTests : ServiceFixture
{
    /// <summary>
    /// Serves a record with the given gap between interstitials and half a second of loading
    /// overlay, then boots until ads are ready. The record has to be served before the boot, since
    /// startup is what reads it.
    /// </summary>
    private API BootWithGap(int intervalSeconds)
    {
        ServeConfig(("apiInfor_android", RecordJson(r =>
        {
            r.InterstitialInterval = intervalSeconds;
            r.TimeLoading = 0.5f;
        })));
        return BootWithAdsReady();
    }

    /// <summary>
    /// Steps whole frames, so the clock ends at the target or slightly past it. The loop has no
    /// step limit and game time stands still at time scale 0, so call it only while the game is
    /// running.
    /// </summary>
    private void StepGameTimeTo(double seconds)
    {
        while (Engine.Time.Time < seconds) Sim.Step();
    }

    [Fact]
    public void No_interstitial_shows_in_the_first_gap_of_game_time()
    {
        // The gap counts from the start of game time and not from a first ad, so a request
        // straight after boot falls inside the five seconds and is refused before the overlay
        // opens.
        var api = BootWithGap(5);
        bool? answer = null;

        api.ShowFull(a => answer = a);

        Assert.False(answer);
        Assert.False(api.loadingObj!.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_pauses_the_game_and_time_inside_it_does_not_count_toward_the_gap()
    {
        // The ad lasts twice the gap. If the time inside it counted, the last request of this test
        // would be accepted.
        Settings.InterstitialSeconds = 10;
        var api = BootWithGap(5);
        // Just past the five second gap, so the first request is accepted.
        StepGameTimeTo(5.1);
        var answers = new List<bool>();

        api.ShowFull(answers.Add);
        Assert.Empty(answers);
        Assert.True(api.loadingObj!.ActiveSelf);
        Assert.True(StepUntil(() => Host.AdNetwork.IsFullScreenShowing));
        Assert.Equal(0f, Engine.Time.TimeScale);
        var gameTimeAtOpen = Engine.Time.Time;

        // Nine of the ten seconds pass in the simulator while the game clock keeps the value it
        // had when the ad opened.
        Sim.StepSeconds(9);
        Assert.Empty(answers);
        Assert.Equal(gameTimeAtOpen, Engine.Time.Time);
        Assert.True(StepUntil(() => answers.Count == 1));
        Assert.True(answers[0]);
        Assert.Equal(1f, Engine.Time.TimeScale);

        // With the next ad loaded, the gap is the only reason left to refuse the request.
        Assert.True(StepUntil(() => Host.AdNetwork.IsInterstitialReady()));
        api.ShowFull(answers.Add);
        Assert.Equal(new[] { true, false }, answers);
    }

    [Fact]
    public void A_second_request_within_the_gap_answers_false_at_once_and_a_later_one_is_accepted()
    {
        Settings.InterstitialSeconds = 1;
        var api = BootWithGap(5);
        StepGameTimeTo(5.1);
        var answers = new List<bool>();
        api.ShowFull(answers.Add);
        Assert.True(StepUntil(() => answers.Count == 1));
        // Without this wait the refusal below could come from a missing ad instead of the gap.
        Assert.True(StepUntil(() => Host.AdNetwork.IsInterstitialReady()));

        api.ShowFull(answers.Add);
        Assert.Equal(new[] { true, false }, answers);

        // These five seconds come on top of the time spent waiting for the load, so the gap is
        // over when the third request is made.
        Sim.StepSeconds(5);
        api.ShowFull(answers.Add);
        // An accepted request does not answer in the call. The count stays at 2 until the ad has
        // closed.
        Assert.Equal(2, answers.Count);
        Assert.True(StepUntil(() => answers.Count == 3, 10));
        Assert.True(answers[2]);
    }

    [Fact]
    public void An_interstitial_the_network_fails_to_show_still_answers_false_and_restarts_the_clock()
    {
        // A rate of 1 makes the show fail. The failure arrives after ShowFull has returned, so the
        // answer is first null and then false, and the time scale must be back at 1 so that the
        // game does not stay paused.
        Settings.AdShowFailureRate = 1;
        var api = BootWithGap(1);
        StepGameTimeTo(1.1);
        bool? answer = null;

        api.ShowFull(a => answer = a);
        Assert.Null(answer);
        Assert.True(StepUntil(() => answer is not null));

        Assert.False(answer);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Host.AdNetwork.IsFullScreenShowing);
    }

    [Fact]
    public void Without_a_ready_interstitial_one_load_is_asked_for_and_the_answer_is_false()
    {
        // With a load delay of two seconds and a plain Boot, no interstitial is ready when
        // ShowFull is called one frame later.
        Settings.AdLoadDelaySeconds = 2;
        var api = Boot();
        Sim.Step();
        bool? answer = null;

        api.ShowFull(a => answer = a);

        Assert.False(answer);
        // The flag is up while the requested load runs and comes down once the ad is ready.
        Assert.True(api.hasLoadInterAds);
        Assert.True(StepUntil(() => Host.AdNetwork.IsInterstitialReady()));
        Assert.False(api.hasLoadInterAds);
    }

    [Fact]
    public void A_rewarded_video_closed_early_earns_nothing_even_right_after_one_that_paid()
    {
        // The first video runs its full three seconds and pays, the second is closed after one. An
        // earned mark left over from the first would turn the second answer into true.
        Settings.RewardedSeconds = 3;
        var api = BootWithAdsReady();
        var answers = new List<bool>();

        api.ShowReward(answers.Add);
        Assert.True(api.loadingObj!.ActiveSelf);
        Assert.True(StepUntil(() => Host.AdNetwork.IsFullScreenShowing));
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.True(StepUntil(() => answers.Count == 1));
        Assert.True(answers[0]);
        Assert.False(api.loadingObj.ActiveSelf);
        // The count rises with a paid reward only: it is 1 here and still 1 after the video that
        // was closed early.
        Assert.Equal(1, api.showGiftCount);

        Assert.True(StepUntil(() => Host.AdNetwork.IsRewardedVideoAvailable()));
        api.ShowReward(answers.Add);
        Assert.True(StepUntil(() => Host.AdNetwork.IsFullScreenShowing));
        Sim.StepSeconds(1);
        Sim.Click(SimulatedAdNetwork.CloseButtonRect.Center);

        Assert.Equal(new[] { true, false }, answers);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(1, api.showGiftCount);
    }

    [Fact]
    public void A_rewarded_video_resets_the_interstitial_gap()
    {
        Settings.RewardedSeconds = 1;
        var api = BootWithGap(5);
        // Six seconds are past the gap of five, so without the video the interstitial would be
        // accepted. Its refusal shows that the rewarded video started the gap again.
        StepGameTimeTo(6);
        var rewarded = new List<bool>();
        api.ShowReward(rewarded.Add);
        Assert.True(StepUntil(() => rewarded.Count == 1));
        bool? answer = null;

        api.ShowFull(a => answer = a);

        Assert.False(answer);
    }

    [Fact]
    public void A_rewarded_show_failure_answers_false_and_tracks_a_failed_load()
    {
        // The ad is loaded and only showing it fails, yet the event written is the one named for a
        // failed load.
        Settings.AdShowFailureRate = 1;
        var api = BootWithAdsReady();
        bool? answer = null;

        api.ShowReward(a => answer = a);
        Assert.True(StepUntil(() => answer is not null));

        Assert.False(answer);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Contains(Host.DesktopAppAnalytics().Sink.Written, e => e.Name == "ADS_REWARD_LOAD_FAIL");
    }

    [Fact]
    public void Each_ShowBanner_asks_the_network_for_a_banner_and_a_loaded_banner_is_counted()
    {
        var api = Boot();

        api.ShowBanner();
        api.ShowBanner();

        // The second call is made before the first banner has loaded and still reaches the
        // network, so requests are not merged.
        Assert.Equal(2, Host.DesktopAds().BannerLoadRequests);
        Assert.True(StepUntil(() => Host.DesktopAds().IsBannerVisible));
        Assert.Contains(Host.DesktopAppAnalytics().Sink.Written, e => e.Name == "ADS_BANNER_DOWNLOAD");
        api.HideBanner();
        Assert.False(Host.DesktopAds().IsBannerVisible);
    }

    [Fact]
    public void The_offerwall_reports_no_impression_while_none_has_been_shown()
    {
        BootWithAdsReady();

        // Twice the load delay gives the network time to send its reports, so an event wrongly
        // tied to loading would have been written by now.
        Sim.StepSeconds(2 * Settings.AdLoadDelaySeconds);

        Assert.DoesNotContain(Host.DesktopAppAnalytics().Sink.Written, e => e.Name == "ADS_OFFERWALL_IMPRESSION");
    }

    [Fact]
    public void A_network_with_an_offerwall_has_each_availability_report_counted_as_a_view()
    {
        // Only the ad network is replaced and the other desktop providers stay, so the events can
        // still be read from the analytics sink. This must come before Boot, which uses the
        // providers.
        Providers = ServiceProviders.Desktop with { AdNetwork = _ => new NoFillAdNetwork() };
        Boot();

        // The event follows the report and not its value: one true and one false make two events.
        Host.AdNetwork.Offerwall.RaiseAvailable(true);
        Host.AdNetwork.Offerwall.RaiseAvailable(false);

        Assert.Equal(2, Host.DesktopAppAnalytics().Sink.Written.Count(e => e.Name == "ADS_OFFERWALL_IMPRESSION"));
    }

    [Fact]
    public void An_interstitial_reports_its_request_impression_and_click_with_the_location()
    {
        var api = BootWithGap(1);
        StepGameTimeTo(1.1);
        // The location is set before the show and comes out in the click event as "next_note".
        ValueDictionaryTracking.Instance.DictionaryValueInter(INTERSTITIAL_VALUE_LOCATION.NEXTSTAGE);
        bool? answer = null;

        api.ShowFull(a => answer = a);
        Assert.True(StepUntil(() => Host.AdNetwork.IsFullScreenShowing));
        // The first click lands on the ad itself and is reported as a click. The second hits the
        // close button, which ends the ad and adds no click event.
        Sim.Click(new System.Numerics.Vector2(540, 900));
        Sim.Click(SimulatedAdNetwork.CloseButtonRect.Center);

        Assert.True(answer);
        var names = Host.DesktopAppAnalytics().Sink.Written.Select(e => e.Name).ToArray();
        Assert.Equal(new[] { "ADS_INTERSTITIAL_REQUEST", "ADS_INTERSTITIAL_DOWNLOAD", "ADS_INTERSTITIAL_IMPRESSION", "ADS_INTERSTITIAL_CLICK" },
            names.Where(n => n.StartsWith("ADS_INTERSTITIAL")));
        var click = Host.DesktopAppAnalytics().Sink.Written.Single(e => e.Name == "ADS_INTERSTITIAL_CLICK");
        Assert.Equal("next_note", click["location"]);
        // Attribution gets just the view and the click, in that order, so index 1 below is the
        // click.
        var limited = Host.DesktopAttribution().Sink.Written.Select(e => e.Name).ToArray();
        Assert.Equal(new[] { "af_ad_view_interstitial", "af_ad_click" }, limited);
        Assert.Equal("Interstitial", Host.DesktopAttribution().Sink.Written[1]["af_adrev_ad_type"]);
    }
}
