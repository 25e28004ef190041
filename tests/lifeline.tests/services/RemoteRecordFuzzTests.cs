using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

/// <summary>
/// Random damage to a valid switch record and promotion list served by the configuration server: start-up
/// never throws or logs an error, and each document is either taken as it reads (a field out of its range
/// keeping its default) or rejected with a warning while the defaults stay in force.
/// </summary>
public sealed class RemoteRecordFuzzTests : ServiceFixture
{
    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 24));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_switch_record_is_taken_as_read_or_rejected_for_the_defaults(int seed)
    {
        var random = new Random(seed);
        var damaged = JsonMutator.Mutate(RecordJson(r => r.IsUseInterstitial = true), random);
        var readable = PlainJson.TryFromJson<ApiInfor>(damaged, out var asRead, out _);
        ServeConfig(("apiInfor_android", damaged));

        var api = Boot();

        Assert.Empty(Capture.Messages(LogLevel.Error));
        if (readable)
        {
            // A field pushed out of its range by the damage keeps its default, and the warning names it.
            var reset = ApiInforLimits.Apply(asRead!, api.AndroidApiInfor);
            Assert.Equal(PlainJson.ToJson(asRead!), PlainJson.ToJson(api.ApiInfor!));
            foreach (var field in reset) Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains(field));
            return;
        }
        Assert.Equal(PlainJson.ToJson(api.AndroidApiInfor), PlainJson.ToJson(api.ApiInfor!));
        Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("keeping the default record"));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_promotion_list_is_taken_as_read_or_rejected_for_the_default_list(int seed)
    {
        var random = new Random(seed);
        var valid = new MoregameInfors();
        valid.Moregames.Add(new MoregameInfor { GameName = "Rope", GameLink = "com.publisher.rope", Feature = true });
        valid.Moregames.Add(new MoregameInfor { GameName = "Knot", GameLink = "com.publisher.knot" });
        var damaged = JsonMutator.Mutate(PlainJson.ToJson(valid), random);
        var readable = PlainJson.TryFromJson<MoregameInfors>(damaged, out var asRead, out _);
        ServeConfig(("moregameInfor_new_android", damaged));
        _ = Host;
        var manager = PublisherServices.AddTo(Engine).GetComponent<MoregameManager>()!;
        manager.AndroidMoregameInfors.Moregames.Add(new MoregameInfor { GameName = "Default", GameLink = "com.publisher.default" });

        Assert.True(StepUntil(() => MoregameManager.IsMoregameLoaded), "the promotion list was never read");

        Assert.Empty(Capture.Messages(LogLevel.Error));
        if (readable)
        {
            Assert.Equal(asRead!.Moregames.Select(g => g.GameName), manager.MoregameInfors.Moregames.Select(g => g.GameName));
            return;
        }
        Assert.Equal("Default", Assert.Single(manager.MoregameInfors.Moregames).GameName);
        Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("keeping the default list"));
    }
}
