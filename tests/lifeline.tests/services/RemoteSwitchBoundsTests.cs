/*
 * Checks what reaches the switch record when the remote values are out of range, the fetch fails,
 * or the local document is not an acceptable file. Each test prepares a served document or a local
 * file and the settings first, then calls Boot, which installs the host and steps frames until the
 * record is read. Results are mostly compared as JSON text, so that a change in any serialized
 * field shows up, and the captured log shows why a value was refused.
 */
using System.Diagnostics;
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Web;
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services;

/// <summary>
/// Remote switches from outside the game: each field outside its range keeps its default with one warning
/// naming it; the last activated values are used when a later fetch fails; the local document stays inside
/// the data folder.
/// </summary>
public sealed class RemoteSwitchBoundsTests : ServiceFixture
{
    /// <summary>
    /// Each row pairs a change that spoils one field with the name the warning must contain.
    /// MoveSpeedHuman is tried at zero, below zero and far too high, because zero is refused for it
    /// but accepted for TimeLoading and InterstitialInterval.
    /// </summary>
    public static TheoryData<string, Action<ApiInfor>> OutOfRange => new()
    {
        { "MoveSpeedHuman", r => r.MoveSpeedHuman = 0 },
        { "MoveSpeedHuman", r => r.MoveSpeedHuman = -3 },
        { "MoveSpeedHuman", r => r.MoveSpeedHuman = 1e9f },
        { "TimeLoading", r => r.TimeLoading = 1e9f },
        { "TimeLoading", r => r.TimeLoading = -1 },
        { "InterstitialInterval", r => r.InterstitialInterval = -5 },
        { "versionCode", r => r.versionCode = -1 },
        { "NumTryLoad", r => r.NumTryLoad = 1000 },
        { "MaxAdContentRating", r => r.MaxAdContentRating = (MaxAdContentRating)9 },
        { "whatNewVersion", r => r.whatNewVersion = new string('x', 5000) },
        { "KeyWords", r => r.KeyWords = Enumerable.Repeat("ad", 500).ToList() },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_switch_out_of_its_range_keeps_its_default_with_one_warning_naming_it(string field, Action<ApiInfor> change)
    {
        // IsUseInterstitial is set to false as a marker: finding it in the result shows that the
        // rest of the record was taken and only the spoilt field fell back.
        ServeConfig(("apiInfor_android", RecordJson(r => { r.IsUseInterstitial = false; change(r); })));

        var api = Boot();

        // Going through JSON makes a separate copy, so setting the marker on it leaves the live
        // default record unchanged.
        var expected = PlainJson.FromJson<ApiInfor>(PlainJson.ToJson(api.AndroidApiInfor));
        expected.IsUseInterstitial = false;
        Assert.Equal(PlainJson.ToJson(expected), PlainJson.ToJson(api.ApiInfor!));
        Assert.Single(Capture.Messages(LogLevel.Warning), m => m.Contains(field));
    }

    /// <summary>
    /// Zero is the accepted low end here for the loading time and the interval, next to the -1 and
    /// -5 that are refused above.
    /// </summary>
    [Fact]
    public void The_ride_speed_and_loading_time_in_range_are_taken_as_served()
    {
        ServeConfig(("apiInfor_android", RecordJson(r => { r.MoveSpeedHuman = 12; r.TimeLoading = 0; r.InterstitialInterval = 0; })));
        var api = Boot();
        Assert.Equal((12f, 0f, 0), (api.ApiInfor!.MoveSpeedHuman, api.ApiInfor.TimeLoading, api.ApiInfor.InterstitialInterval));
        Assert.DoesNotContain(Capture.Messages(LogLevel.Warning), m => m.Contains("out of its range"));
    }

    [Theory]
    [InlineData(NetworkFault.ServerError)]
    [InlineData(NetworkFault.Reset)]
    public void After_a_failed_fetch_the_last_activated_values_are_used_not_the_defaults(NetworkFault fault)
    {
        using var server = new FaultyHttpServer(TimeSpan.FromSeconds(1));
        var record = RecordJson(r => r.MoveSpeedHuman = 11);
        server.Serve("/config", System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["apiInfor_android"] = record }));
        // The address must point at the faulty server before Boot first uses Host, since the host
        // is installed with these settings.
        Settings.RemoteConfigAddress = server.Url("/config");
        // An earlier run: its own service fetches and activates, before this run's host exists.
        using (var web = new WebRequests(Engine.Dispatcher))
        {
            // It works on the same data folder as the later boot, which is how the values it
            // activates can outlive it.
            var earlier = new RemoteConfigService(Settings, DataDirectory, web, Engine.Dispatcher);
            var fetched = false;
            earlier.FetchAsync(TimeSpan.Zero, _ => fetched = earlier.ActivateFetched());
            var clock = Stopwatch.StartNew();
            // StepUntil cannot serve here: it reads Host, which would install this run's host
            // before the earlier run has activated anything. The loop keeps the same five-second
            // limit on wall time.
            while (!fetched && clock.Elapsed < TimeSpan.FromSeconds(5))
            {
                Sim.Step();
                Thread.Sleep(1);
            }
            Assert.True(fetched, "the earlier run's fetch never ended");
        }

        // The same path now fails, so the record with speed 11 can only come from what the earlier
        // run left behind.
        server.Serve("/config", "", fault);
        var api = Boot();

        Assert.Equal(11f, api.ApiInfor!.MoveSpeedHuman);
        Assert.Equal(record, PlainJson.ToJson(api.ApiInfor));
    }

    /// <summary>
    /// The marker text sits inside a value and is searched for in captured lines of every level,
    /// while the key names of both entries must appear.
    /// </summary>
    [Fact]
    public void The_log_gives_a_remote_documents_size_and_key_names_never_its_content()
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.whatNewVersion = "do-not-log-this")), ("moregameInfor_new_android", "{\"Moregames\":[]}"));
        Boot();
        var lines = Capture.Lines.Select(l => l.Message).ToList();
        Assert.DoesNotContain(lines, l => l.Contains("do-not-log-this"));
        Assert.Contains(lines, l => l.Contains("characters, keys apiInfor_android, moregameInfor_new_android"));
    }

    [Fact]
    public void A_local_document_outside_the_data_folder_is_refused()
    {
        // The file lies beside the data folder, in its parent, and the random name keeps test runs
        // from sharing it.
        var outside = Path.Combine(Path.GetDirectoryName(DataDirectory)!, $"lifeline-outside-{Guid.NewGuid():N}.json");
        File.WriteAllText(outside, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
        { ["apiInfor_android"] = RecordJson(r => r.MoveSpeedHuman = 3) }));
        // The content is a valid record with speed 3, so only the file's place can be the reason
        // it is refused. The path climbs out of the data folder with "..".
        try
        {
            Settings.RemoteConfigAddress = "";
            Settings.RemoteConfigFile = Path.Combine("..", Path.GetFileName(outside));
            var api = Boot();
            Assert.Equal(api.AndroidApiInfor.MoveSpeedHuman, api.ApiInfor!.MoveSpeedHuman);
            Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("must be inside"));
        }
        finally
        {
            // Deleted even when an assertion fails, because the file is outside the test's own
            // folder.
            File.Delete(outside);
        }
    }

    /// <summary>
    /// Opening a named pipe for reading normally blocks until something opens it for writing, and
    /// nothing does here, so a plain read would hang the start. The pipe is refused with a warning
    /// and the defaults apply.
    /// </summary>
    [Fact]
    public void A_named_pipe_as_the_local_document_does_not_hold_up_the_start()
    {
        Settings.RemoteConfigAddress = "";
        // Waiting for mkfifo to exit makes sure the pipe exists before the boot looks for the
        // document.
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(DataDirectory, Settings.RemoteConfigFile))) mkfifo.WaitForExit();
        var api = Boot();
        Assert.Equal(PlainJson.ToJson(api.AndroidApiInfor), PlainJson.ToJson(api.ApiInfor!));
        Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("not a regular file"));
    }
}
