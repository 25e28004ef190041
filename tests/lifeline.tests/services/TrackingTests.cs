/*
 * Checks which analytics and attribution events leave the tracking layer, and with what values, by
 * reading back the sinks of the desktop providers. Most tests boot the services first and then
 * call a tracking method. The test about early events instead holds the configuration answer back,
 * because what the app service accepts depends on that fetch having ended. Some calls build on
 * earlier ones: a reward request leaves values and a running timer that later click and load
 * events pick up.
 */
using System.Text.Json;
using Lifeline.Platform.Storage;
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services;

public sealed class TrackingTests : ServiceFixture
{
    /// <summary>
    /// Copies the matching events at the moment of the call, so events tracked later need a new
    /// call.
    /// </summary>
    private List<TrackedEvent> AppEvents(string name) => Host.DesktopAppAnalytics().Sink.Written.Where(e => e.Name == name).ToList();

    [Fact]
    public void Download_counters_count_across_runs()
    {
        Boot();
        for (var i = 0; i < 3; i++) TrackingManager.I.TrackNumberAdsDownload(NAME_ADS.ADS_REWARDVIDEO);
        Assert.Equal(new object[] { 1L, 2L, 3L }, AppEvents("ADS_REWARDVIDEO_DOWNLOAD").Select(e => e["value"]!));

        // A new store over the same directory plays the part of a restart: the count goes on at 4
        // only if the first three can be read back from there.
        PlayerStore.Current = new KeyValueStore(DataDirectory);
        TrackingManager.I.TrackNumberAdsDownload(NAME_ADS.ADS_REWARDVIDEO);

        Assert.Equal(4L, AppEvents("ADS_REWARDVIDEO_DOWNLOAD").Last()["value"]);
        Assert.Equal(4, PlayerStore.Current.GetInt("ADS_REWARDVIDEO_DOWNLOAD"));
    }

    [Fact]
    public void EndLevel_reaches_the_app_service_with_typed_values_and_booleans_as_text()
    {
        Boot();

        GameTracking.EndLevel(5, 2, 3, 12.5f, checkWin: false, restart: true, skip: false);

        var end = Assert.Single(AppEvents("END"));
        Assert.Equal(5L, end["level"]);
        Assert.Equal(2L, end["note"]);
        // 12.5 is exact in binary, so the float passed in equals this double without a tolerance.
        Assert.Equal(12.5, end["time"]);
        Assert.Equal("lose", end["result"]);
        Assert.Equal("True", end["restart"]);
        Assert.Equal("False", end["skip"]);
        // Takes the last line of the file, so nothing else may be tracked between EndLevel and
        // this read.
        var line = File.ReadLines(Host.DesktopAppAnalytics().Sink.FilePath).Last();
        using var doc = JsonDocument.Parse(line);
        Assert.Equal("END", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal(Device.DeviceId, doc.RootElement.GetProperty("device").GetString());
        Assert.Equal("True", doc.RootElement.GetProperty("params").GetProperty("restart").GetString());
        // The level stays a JSON number in the file, whereas the restart flag above is a string;
        // GetInt32 would throw on text.
        Assert.Equal(5, doc.RootElement.GetProperty("params").GetProperty("level").GetInt32());
    }

    [Fact]
    public void Game_events_carry_their_names_and_parameters()
    {
        Boot();

        GameTracking.StartNote(5, 2);
        GameTracking.StartLevel(7);
        // The type follows from the skin number: 1 gives COMMON, 6 gives RARE, and 99 gives the
        // type sent as "lagendary".
        GameTracking.BuyClother(GameTracking.GetClotherTypeSkin(99), "99", 1);

        Assert.Equal("5.2", Assert.Single(AppEvents("PLAY_NOTE"))["note"]);
        Assert.Equal(7L, Assert.Single(AppEvents("PLAY"))["level"]);
        Assert.Equal("lagendary", Assert.Single(AppEvents("BUY_CLOTHER"))["type"]);
        Assert.Equal(CLOTHER_TYPE.COMMON, GameTracking.GetClotherTypeSkin(1));
        Assert.Equal(CLOTHER_TYPE.RARE, GameTracking.GetClotherTypeSkin(6));
    }

    [Fact]
    public void A_rewarded_request_then_its_click_sends_the_request_values_and_the_attribution_id()
    {
        Boot();

        // This call must come before the click: it leaves the type and location that the click
        // event then carries.
        ValueDictionaryTracking.Instance.DictionaryValueReward(REWARD_VALUE_TYPE.REVIVE, REWARD_VALUE_LOCATION.LOSTSCEEN);
        TrackingManager.I.TrackAdsClick(AdsType.RewardedVideo);

        var click = Assert.Single(AppEvents("ADS_REWARD_CLICK"));
        Assert.Equal("revive", click["type"]);
        Assert.Equal("LostScreen", click["location"]);
        Assert.Equal(Host.Attribution.GetDeviceId(), click[AttributionService.DeviceIdParameter]);
        Assert.NotNull(TrackingManager.I.AttributionID);
    }

    [Fact]
    public void A_click_without_a_cached_request_is_sent_with_only_the_attribution_id()
    {
        Boot();

        TrackingManager.I.TrackAdsClick(AdsType.Interstitial);

        var click = Assert.Single(AppEvents("ADS_INTERSTITIAL_CLICK"));
        // Assert.Single on the parameters also proves that no type or location was sent.
        Assert.Equal(AttributionService.DeviceIdParameter, Assert.Single(click.Parameters).Key);
    }

    [Fact]
    public void Events_before_the_fetch_has_ended_are_dropped_by_the_app_service_but_reach_attribution()
    {
        // The configuration request stays unanswered until release is called, which keeps the
        // services in the state before the fetch has ended.
        var release = Server.ServeHeld("/config", "{}"u8.ToArray());
        _ = Host;
        PublisherServices.AddTo(Engine);
        Sim.Step(2);

        TrackingManager.I.TrackAdsView(AdsType.RewardedVideo, new Dictionary<string, object>());
        release();
        // A record in ApiInfor is the sign that the fetch has ended; only then is the PLAY event
        // tracked.
        Assert.True(StepUntil(() => API.Instance.ApiInfor is not null));
        GameTracking.StartLevel(1);

        // The early view is still missing after the fetch has ended, so it was dropped and not
        // queued for later.
        Assert.Empty(AppEvents("ADS_REWARD_IMPRESSION"));
        Assert.Single(AppEvents("PLAY"));
        Assert.Single(Host.DesktopAttribution().Sink.Written, e => e.Name == "af_ad_view_rewarded");
        Assert.Equal("login", Host.DesktopAppAnalytics().Sink.Written[0].Name);
        Assert.Equal(Device.DeviceId, Host.DesktopAppAnalytics().UserId);
    }

    [Fact]
    public void Without_a_developer_key_the_attribution_service_stays_silent()
    {
        // Set before Boot, so that the attribution service already finds the key empty when it
        // starts.
        Settings.AttributionDevKey = "";
        Boot();

        TrackingManager.I.TrackAdsView(AdsType.Interstitial, new Dictionary<string, object>());

        Assert.Null(TrackingManager.I.AttributionID);
        Assert.False(Host.DesktopAttribution().IsStarted);
        Assert.Empty(Host.DesktopAttribution().Sink.Written);
        // The app service still receives the impression; only the attribution id is left out of
        // its parameters.
        Assert.DoesNotContain(AttributionService.DeviceIdParameter, Assert.Single(AppEvents("ADS_INTERSTITIAL_IMPRESSION")).Parameters.Select(p => p.Key));
    }

    [Fact]
    public void The_reward_timer_runs_on_real_time_and_is_reported_with_the_outcome()
    {
        Boot();
        ValueDictionaryTracking.Instance.DictionaryValueReward(REWARD_VALUE_TYPE.GIFTBOX, REWARD_VALUE_LOCATION.WINSCEEN);
        // A scale of zero stops game time, so only a timer on real time can advance. The 60 steps
        // amount to about one second, which the range below allows for with 0.05 s either way.
        Engine.Time.TimeScale = 0;
        Sim.Step(60);

        TrackingManager.I.TrackAdsRewardLoad(true);

        var time = (double)Assert.Single(AppEvents("ADS_REWARD_LOAD_SUCCESS"))["time"]!;
        Assert.InRange(time, 0.95, 1.05);
        // Reporting the load outcome also stops the timer.
        Assert.False(ValueDictionaryTracking.Instance.startTimer);
    }

    [Fact]
    public void A_custom_rule_derives_a_limited_event_from_a_matching_app_event()
    {
        Boot();
        var rule = new CustomRuleEvent { eventName = "END", paramName = "level", paramValue = "5", comparisonMethod = ">=", attributionEventName = "af_level_5_plus" };
        // The rule is built before it is registered, and Build answers whether that worked.
        Assert.True(rule.Build());
        // Rules are filed under the name of the app event they watch, so the key has to match
        // eventName.
        TrackingManager.I.attributionCustomEventList["END"] = new List<CustomRuleEvent> { rule };

        // Level 4 fails the test ">= 5" and level 6 passes it, so two END events yield one derived
        // event.
        GameTracking.EndLevel(4, 1, 1, 1f, true, false, false);
        GameTracking.EndLevel(6, 1, 1, 1f, true, false, false);

        Assert.Single(Host.DesktopAttribution().Sink.Written, e => e.Name == "af_level_5_plus");
        Assert.Equal(2, AppEvents("END").Count);
    }

    [Fact]
    public void An_event_log_past_its_cap_is_rotated()
    {
        var sink = new EventLogSink(Path.Combine(DataDirectory, "rotating.jsonl"), 2048, Device);

        // The padding alone comes to 40 × 60 = 2400 characters, more than the 2048-byte cap, so
        // the file has to rotate at least once.
        for (var i = 0; i < 40; i++) sink.Append("E" + i, new[] { new KeyValuePair<string, object>("padding", new string('x', 60)) });

        Assert.True(new FileInfo(sink.FilePath).Length <= 2048);
        Assert.True(File.Exists(sink.RotatedPath));
        Assert.Contains("\"E39\"", File.ReadAllText(sink.FilePath));
        // The list in memory keeps all 40 events, even though the current file holds only the
        // newest ones.
        Assert.Equal(40, sink.Written.Count);
    }
}
