using Lifeline.Tests.Game.Input;
using Lifeline.Tests.Services.Sdk;
using Lifeline.Platform.Json;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

/// <summary>
/// The whole game started with a remote-configuration provider of its own, handed in where providers are chosen:
/// the record it serves turns on the idle interstitial, which the shipped record keeps off.
/// </summary>
public sealed class SwappedRemoteConfigTests : WholeGame
{
    public SwappedRemoteConfigTests() : base(ServiceProviders.Desktop with
    {
        RemoteConfig = host => new FakeRemoteConfig(host.Engine.Dispatcher) { Served = { ["apiInfor_android"] = IdleInterstitialRecord(host) } },
    })
    {
    }

    private static string IdleInterstitialRecord(ServiceHost host)
    {
        var record = ApiInfor.DesktopDefaults(host.Device.PackageName, 1);
        record.NotTouchShowInter = true;
        record.InterstitialInterval = 2;
        return PlainJson.ToJson(record);
    }

    [Fact]
    public void The_served_record_is_the_one_in_force_and_a_player_left_idle_gets_the_interstitial()
    {
        WaitForStart();
        var opened = 0;
        Host.AdNetwork.Interstitial.Opened += () => opened++;

        Sim.StepSeconds(25);
        Assert.Equal(0, opened);
        Assert.True(Sim.RunUntil(() => opened == 1, 15 * 60), "no interstitial after 40 s without a touch");

        Assert.True(API.Instance.ApiInfor!.NotTouchShowInter);
    }
}
