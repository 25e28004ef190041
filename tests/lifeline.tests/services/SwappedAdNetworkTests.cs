using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Tests.Game.Input;
using Lifeline.Tests.Services.Sdk;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

/// <summary>
/// The whole game started with an ad network of its own that never has an ad, handed in where providers are chosen:
/// the ad manager asks it, and a player asking for a rewarded video gets the game's answer for none.
/// </summary>
public sealed class SwappedAdNetworkTests() : WholeGame(ServiceProviders.Desktop with { AdNetwork = _ => new NoFillAdNetwork() })
{
    [Fact]
    public void The_ad_manager_starts_the_swapped_network_and_a_hint_bought_by_video_says_none_is_available()
    {
        WaitForStart();
        var network = Assert.IsType<NoFillAdNetwork>(Host.AdNetwork);
        Assert.Equal(Host.Settings.AdAppKey, network.AppKey);
        Assert.True(network.InterstitialLoads >= 1);
        TapButton("StartButton");
        Settle();
        Assert.Equal("AD", Game.Engine.FindByName("HintPrice")!.GetComponent<UiText>()!.Text);

        TapButton("HintButton");
        Sim.Step(2);

        Assert.Equal("Video Ads are unavailable at the moment", ToastMgr.Instance.toastText);
        Assert.True(ToastMgr.Instance.panel!.ActiveSelf);
        Assert.Equal(HintLevel.None, Game.Engine.FindByName("HintGhost")!.GetComponent<HintGhost>()!.Level);
    }
}
