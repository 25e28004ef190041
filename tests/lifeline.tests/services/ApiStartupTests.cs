/*
 * Checks how startup turns a remote document into the record the game runs on, and what it starts
 * afterwards. The path is: dependency check, fetch, OnFetchCompleted, reading the record over the
 * defaults, then the debug switch, the package and version checks, and the ads. A failed fetch or
 * an unreadable record falls back to AndroidApiInfor and goes on, while a failed dependency check
 * ends the path with no record and no ads. What is served or set must be in place before Boot,
 * because the outcome is settled there.
 */
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Tests.Services.Sdk;
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services;

public sealed class ApiStartupTests : ServiceFixture
{
    [Theory]
    [InlineData("status 500")]
    [InlineData("reset")]
    [InlineData("no address and no local file")]
    public void A_failing_fetch_falls_back_to_the_default_record_and_starts_ads(string failure)
    {
        switch (failure)
        {
            case "status 500": Server.Serve("/config", "oops", 500); break;
            case "reset": Server.ServeReset("/config"); break;
            // An empty address sends startup to a local file, and this test writes none, so the
            // fetch fails without any network.
            default: Settings.RemoteConfigAddress = ""; break;
        }

        var api = Boot();

        // The two records are compared as JSON text, which checks their values and does not
        // require the same instance.
        Assert.Equal(PlainJson.ToJson(api.AndroidApiInfor), PlainJson.ToJson(api.ApiInfor!));
        Assert.NotNull(api.Ads);
        Assert.Contains(Capture.Messages(LogLevel.Info), m => m.Contains("Fetch failed for unknown reason"));
    }

    [Fact]
    public void With_no_address_the_local_file_is_the_remote_document()
    {
        Settings.RemoteConfigAddress = "";
        var json = RecordJson(r => r.InterstitialInterval = 77);
        // The document maps each key to a string, so the record is JSON text inside JSON and gets
        // escaped a second time here.
        File.WriteAllText(Path.Combine(DataDirectory, "remote-config.json"),
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["apiInfor_android"] = json }));

        var api = Boot();

        Assert.Equal(77, api.ApiInfor!.InterstitialInterval);
    }

    [Fact]
    public void Fetch_completed_is_raised_once_before_the_record_is_read()
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.MoveSpeedHuman = 5)));
        var seen = new List<bool>();
        // Each raise adds one entry telling whether the record was still unset. The single true
        // expected below therefore proves both the count and the order, and the ten extra steps
        // give a second raise time to show up.
        API.OnFetchCompleted += () => seen.Add(API.Instance.ApiInfor is null);

        Boot();
        Sim.Step(10);

        Assert.Equal(new[] { true }, seen);
        Assert.Equal(5f, API.Instance.ApiInfor!.MoveSpeedHuman);
    }

    /// <summary>
    /// The cases are no text, broken JSON, an array where an object is needed, and a value of the
    /// wrong type. One bad value drops the whole remote record, not just its own key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"versionCode\":\"high\"}")]
    public void A_remote_record_that_is_empty_or_not_valid_keeps_the_defaults_and_is_logged(string remote)
    {
        ServeConfig(("apiInfor_android", remote));

        var api = Boot();

        Assert.Equal(PlainJson.ToJson(api.AndroidApiInfor), PlainJson.ToJson(api.ApiInfor!));
        Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("keeping the default record"));
    }

    [Fact]
    public void A_record_missing_keys_keeps_the_record_defaults_for_them()
    {
        // BundleId has to be present and match, or startup would treat the record as one for
        // another package. The interval of 2 and the speed of 8 are not in this text and come from
        // the record's own defaults.
        ServeConfig(("apiInfor_android", "{\"BundleId\":\"" + PackageName + "\",\"IsUseInterstitial\":true}"));

        var api = Boot();

        Assert.Equal(2, api.ApiInfor!.InterstitialInterval);
        Assert.Equal(8f, api.ApiInfor.MoveSpeedHuman);
        Assert.False(api.ApiInfor.IsUseBanner);
    }

    [Fact]
    public void A_failed_dependency_check_leaves_the_facade_without_record_or_ads_for_good()
    {
        Providers = ServiceProviders.Desktop with
        {
            RemoteConfig = host => new FakeRemoteConfig(host.Engine.Dispatcher) { Dependencies = DependencyStatus.UnavailableMissing },
        };
        // Host is read for its effect and its value is dropped. It comes after Providers is set so
        // that the fake configuration is the one in use.
        _ = Host;
        var raised = false;
        API.OnFetchCompleted += () => raised = true;
        PublisherServices.AddTo(Engine);

        Sim.Step(120);

        var api = API.Instance;
        // Completed and successful are separate: the check has ended, but badly. Code that waits
        // only for completion must still expect a null ApiInfor.
        Assert.True(api.IsRemoteInitCompleted);
        Assert.False(api.IsRemoteInitSuccess);
        Assert.Null(api.ApiInfor);
        Assert.Null(api.Ads);
        Assert.False(raised);
        // CurrentInfor falls back to the built-in record, so its readers have values even though
        // ApiInfor is null.
        Assert.Same(api.AndroidApiInfor, api.CurrentInfor);
        bool? answer = null;
        // With no Ads object the request still answers, with false, so a caller waiting for its
        // callback is not left hanging.
        api.ShowFull(a => answer = a);
        Assert.False(answer);
    }

    [Fact]
    public void A_record_for_another_package_opens_the_out_of_date_dialog_and_no_ads()
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.BundleId = "com.publisher.newgame")));

        var api = Boot();
        Sim.Step();

        var dialog = Dialog.Instance;
        Assert.Equal("OUT OF DATE", dialog.tileText);
        Assert.Equal("This version of game is not support. Please download new version", dialog.messageText);
        Assert.Equal("DOWNLOAD", dialog.yesText);
        // The dialog offers no way to decline: DOWNLOAD is the one button shown.
        Assert.False(dialog.noObj!.ActiveSelf);
        Assert.Null(api.Ads);
        bool? answer = null;
        api.ShowFull(a => answer = a);
        Assert.False(answer);

        // The page opened is that of the package named in the record, not of the running game, and
        // the click also destroys the dialog.
        Sim.Click(dialog.yesObj!.GetComponent<ServiceButton>()!.Rect.Center);

        Assert.Equal("https://play.google.com/store/apps/details?id=com.publisher.newgame", Assert.Single(Urls.Opened));
        Assert.True(dialog.IsDestroyed);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_newer_version_code_offers_the_update_and_still_starts_ads(int remoteVersion, bool dialogExpected)
    {
        ServeConfig(("apiInfor_android", RecordJson(r =>
        {
            r.versionCode = remoteVersion;
            r.whatNewVersion = "New levels!";
        })));

        // The installed version is 1, so a remote 1 is not newer and opens nothing, while 2 opens
        // the offer.
        var api = Boot(a => a.androidVersionCode = 1);
        Sim.Step();

        Assert.NotNull(api.Ads);
        // FindFirst can answer null, which is the expected result when the versions are equal.
        var dialog = Engine.FindFirst<Dialog>();
        Assert.Equal(dialogExpected, dialog is not null);
        if (dialog is null) return;
        Assert.Equal("UPDATE", dialog.tileText);
        Assert.Equal("New levels!", dialog.messageText);
        Assert.Equal(("NO", "YES"), (dialog.noText, dialog.yesText));
        Sim.Click(dialog.noObj!.GetComponent<ServiceButton>()!.Rect.Center);
        Assert.True(dialog.IsDestroyed);
        Assert.Empty(Urls.Opened);
    }

    /// <summary>
    /// The lines are on when the record or the flag asks for them, so only false with false turns
    /// them off. The warning must get through in all four cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_record_switches_the_debug_lines_unless_the_flag_keeps_them_on_and_warnings_always_pass(bool recordOn, bool flagOn, bool debugLines)
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.IsEnableDebug = recordOn)));
        // The flag is set on the host before the boot, because reading the record is what settles
        // Log.Enabled.
        Host.DebugLog = flagOn;

        var api = Boot();
        api.ApiDebug("after the record");
        Log.Warning("a warning after the record");

        Assert.Equal(debugLines, Log.Enabled);
        Assert.Equal(debugLines, Capture.Messages(LogLevel.Info).Contains("Tag Quorva log after the record"));
        Assert.Contains("a warning after the record", Capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_shipped_record_keeps_the_debug_lines_off()
    {
        // With the flag off and no record served by this test, only the built-in record could turn
        // the lines on.
        Host.DebugLog = false;

        var api = Boot();

        Assert.False(api.AndroidApiInfor.IsEnableDebug);
        Assert.False(Log.Enabled);
    }
}
