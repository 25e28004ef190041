using Lifeline.Game.UI;

namespace Lifeline.Tests.Game.Input;

/// <summary>On the random-skin offer one card looks chosen: the one last pressed.</summary>
public sealed class SkinOfferTests : StepPlay
{
    private const int SkinLevel = 6;

    private List<string> CardsLookingChosen() => Game.Engine.FindAll<ItemSkin>()
        .Where(c => c.ObjSelect!.ActiveSelf || c.objLight!.ActiveSelf)
        .Select(c => c.Name).OrderBy(n => n).ToList();

    [Fact]
    public void Choosing_another_card_takes_the_chosen_look_off_the_one_before()
    {
        StartAt(SkinLevel);
        // Online, the offer's third card is a rare skin, chosen and glowing when the offer opens; the game
        // starts offline so that start-up asks the network nothing.
        WaitForStart();
        Host.Device.ReachabilityOverride = true;
        WinLevel();
        Assert.True(Sim.RunUntil(() => Find("ItemSkin0") is not null, 600), "the random-skin offer did not open");
        Settle();

        TapButton("ItemSkin0");
        Assert.Equal(["ItemSkin0"], CardsLookingChosen());
        TapButton("ItemSkin2");
        Assert.Equal(["ItemSkin2"], CardsLookingChosen());
        TapButton("ItemSkin1");
        Assert.Equal(["ItemSkin1"], CardsLookingChosen());
    }
}
