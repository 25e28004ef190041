/*
 * Checks the hint button from its price to what the ghost shows. The ledger keeps losses and the
 * level reached for a scene number, so tests prepare it before the step loads, then compare the
 * label, the ghost and the player's diamonds after a press. Two losses make hints free, which the
 * tests about levels use to press without paying. The last test skips the button and follows the
 * hold prompt frame by frame.
 */
using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Platform.Storage;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Hints;

public sealed class HintOfferTests : HintFixture
{
    [Fact]
    public void Each_press_shows_one_level_more_until_the_timing_then_nothing_more()
    {
        HintLedger.CountLoss(SceneNumber);
        HintLedger.CountLoss(SceneNumber);
        var layout = Timed();
        Play(layout);
        var hook = new Vector2(1.3f, 4.6f);
        var zone = new Vector2(0.6f, -4.2f);
        Assert.Empty(Ghost.ShownRoute);
        Assert.Equal("FREE", Price.Text);

        PressHint();
        // The first level draws half the route: the midpoint of (1.3, 4.6) and (0.6, -4.2) is
        // (0.95, 0.2).
        Assert.Equal([hook, Vector2.Lerp(hook, zone, 0.5f)], Ghost.ShownRoute);
        Assert.False(Ghost.ShowsRelease);
        Assert.Empty(Ghost.ShownHolds);

        PressHint();
        Assert.Equal([hook, zone], Ghost.ShownRoute);
        Assert.True(Ghost.ShowsRelease);
        Assert.Empty(Ghost.ShownHolds);

        PressHint();
        // The timed layout holds for 0.4 s and again for 1.2 s, with a wait between, which gives
        // two entries.
        Assert.Equal(2, Ghost.ShownHolds.Count);
        Assert.Equal("SHOWN", Price.Text);

        PressHint();
        Assert.Equal(HintLevel.Timing, Ghost.Level);
    }

    [Fact]
    public void A_step_whose_timing_does_not_matter_stops_at_the_whole_route()
    {
        HintLedger.CountLoss(SceneNumber);
        HintLedger.CountLoss(SceneNumber);
        Play(StraightDrop());
        // One press more than there are levels here: the first leg, the whole route, then nothing
        // further.
        for (var i = 0; i < 3; i++) PressHint();
        Assert.Equal(HintLevel.WholeRoute, Ghost.Level);
        Assert.Empty(Ghost.ShownHolds);
        Assert.Equal("SHOWN", Price.Text);
    }

    /// <summary>
    /// The 500 diamonds in the unwatched row show that diamonds do not stand in for the video while
    /// ads are on. The last row is one diamond short, the closest amount that must be refused.
    /// </summary>
    public static TheoryData<string, int, bool, bool, int, HintLevel, int, string> Prices() => new()
    {
        // case, losses, ads on, ad watched, diamonds, level after one press, diamonds after, label before
        { "free after two losses, ads on", 2, true, true, 5, HintLevel.FirstLeg, 5, "FREE" },
        { "free after two losses, ads off", 2, false, false, 5, HintLevel.FirstLeg, 5, "FREE" },
        { "one loss: a watched video", 1, true, true, 5, HintLevel.FirstLeg, 5, "AD" },
        { "a video not watched", 0, true, false, 500, HintLevel.None, 500, "AD" },
        { "ads off: paid in diamonds", 1, false, false, 45, HintLevel.FirstLeg, 45 - HintOffer.DiamondPrice, HintOffer.DiamondPrice + " GEMS" },
        { "ads off: too few diamonds", 0, false, false, HintOffer.DiamondPrice - 1, HintLevel.None, HintOffer.DiamondPrice - 1, HintOffer.DiamondPrice + " GEMS" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_hint_costs_what_the_label_says(string name, int losses, bool adsOn, bool adsWatched, int diamonds, HintLevel after, int diamondsAfter, string label)
    {
        for (var i = 0; i < losses; i++) HintLedger.CountLoss(SceneNumber);
        // Losses and diamonds are set before the step loads, since the label is checked as soon as
        // play has begun.
        GameData.Diamond = diamonds;
        Play(StraightDrop(), adsOn, adsWatched);
        Assert.True(label == Price.Text, name);
        PressHint();
        // Leaves time for a video to finish and its reward to arrive before the level is read.
        Sim.StepSeconds(1.5);
        Assert.True(after == Ghost.Level, name);
        Assert.True(diamondsAfter == GameData.Diamond, name);
        // This includes the row whose video is not watched, so the request is tracked even when no
        // hint follows.
        if (label == "AD")
        {
            var tracked = ValueDictionaryTracking.Instance.dictionaryValueReward;
            Assert.Equal((REWARD_VALUE_TYPE.HINT, REWARD_VALUE_LOCATION.HINT), ((string)tracked["type"], (string)tracked["location"]));
        }
        // The label matters as well as the amount: the free row with 5 diamonds is also below the
        // price but must not be held to this message.
        if (diamonds < HintOffer.DiamondPrice && label.EndsWith("GEMS")) Assert.Equal(HintOffer.NotEnoughDiamonds, ToastMgr.Instance.toastText);
    }

    [Fact]
    public void A_lost_step_counts_once_however_often_it_reports_the_loss_and_two_make_the_hint_free()
    {
        Play(StraightDrop());
        Scene.Game.LevelFailed();
        Scene.Game.LevelFailed();
        Assert.Equal(1, HintLedger.Losses(SceneNumber));
        // Each replay is a new step that can count a loss of its own, so the label goes from "AD"
        // after one loss to "FREE" after two.
        Play(StraightDrop());
        Assert.Equal("AD", Price.Text);
        Scene.Game.LevelFailed();
        Play(StraightDrop());
        Assert.Equal("FREE", Price.Text);
    }

    [Fact]
    public void What_was_bought_stays_with_the_step_and_goes_with_the_next()
    {
        HintLedger.CountLoss(SceneNumber);
        HintLedger.CountLoss(SceneNumber);
        // The level passed in is a limit, not a target: one call goes up a single level, from none
        // to the first leg.
        HintLedger.Deepen(SceneNumber, HintLevel.Timing);
        PlayerStore.Current = new KeyValueStore(DataDirectory);
        Assert.Equal(HintLevel.FirstLeg, HintLedger.Shown(SceneNumber));
        Assert.True(HintLedger.IsFree(SceneNumber));
        // Order matters from here: asking about the next scene drops what was kept for this one,
        // which is why the last assertion finds nothing for a scene that had a level three lines
        // earlier.
        Assert.Equal(HintLevel.None, HintLedger.Shown(SceneNumber + 1));
        Assert.Equal(0, HintLedger.Losses(SceneNumber + 1));
        Assert.Equal(HintLevel.None, HintLedger.Shown(SceneNumber));
    }

    [Fact]
    public void The_timing_says_hold_from_each_hold_s_start_to_its_end_counted_from_the_load()
    {
        HintLedger.CountLoss(SceneNumber);
        HintLedger.CountLoss(SceneNumber);
        // Three calls climb through the first leg and the whole route to the timing, the level at
        // which holds are shown.
        for (var i = 0; i < 3; i++) HintLedger.Deepen(SceneNumber, HintLevel.Timing);
        var layout = Timed();
        LoadSingle(layout);
        var holds = GhostRoute.From(layout.solution)!.Holds;
        var due = new List<int>();
        var drawn = new List<int>();
        var surface = new Lifeline.Platform.Drawing.RecordingSurface();
        // Frames are numbered from the load, with no tap to play, and each is recorded after its
        // step. The 260 frames cover about 4.3 s.
        for (var frame = 1; frame <= 260; frame++)
        {
            Sim.Step();
            if (Ghost.HoldDue) due.Add(frame);
            surface.Reset();
            Engine.Render(surface);
            if (surface.Commands.Any(c => c.Text == "HOLD")) drawn.Add(frame);
        }
        // Turns seconds into frame numbers at 60 a second, without the end frame: a hold from 1 s
        // lasting 0.4 s expects frames 60 to 83.
        var expected = holds.SelectMany(h => Enumerable.Range((int)Math.Round(h.StartSeconds * 60), (int)Math.Round(h.Seconds * 60))).ToList();
        Assert.Equal(expected, due);
        Assert.Equal(expected, drawn);
    }
}
