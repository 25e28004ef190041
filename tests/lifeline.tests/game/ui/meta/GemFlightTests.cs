/*
 * Tests how a diamond reward moves from GameData.DiamondReward into GameData.Diamond, and how
 * RewardLedger keeps it from being lost or paid twice. The flight tests build a small canvas with
 * BuildPanel, start ShowEffectDiamon and step frames. The kill test disposes the engine partway
 * and uses RestartWith, where a new gem panel over the reopened store settles what is owed. The
 * remaining tests call the ledger directly with half-finished or invalid records.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class GemFlightTests : GameStateFixture
{
    private readonly HeadlessSimulation _sim;

    public GemFlightTests()
    {
        _sim = new HeadlessSimulation(Engine);
    }

    /// <summary>
    /// Each row is a reward and the chunks it splits into, in order of departure, with the large
    /// ones first. The chunks add up to the reward: 100 = 30 + 8×5 + 5×3 + 15×1, which makes 29
    /// chunks.
    /// </summary>
    public static TheoryData<int, int[]> Flights => new()
    {
        { 1, new[] { 1 } },
        { 16, new[] { 3 }.Concat(Enumerable.Repeat(1, 13)).ToArray() },
        { 36, new[] { 5, 5, 3, 3, 3, 3 }.Concat(Enumerable.Repeat(1, 14)).ToArray() },
        { 100, new[] { 30 }.Concat(Enumerable.Repeat(5, 8)).Concat(Enumerable.Repeat(3, 5)).Concat(Enumerable.Repeat(1, 15)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Reward_flies_in_chunks_one_at_a_time_and_is_credited_exactly_once(int reward, int[] chunks)
    {
        GameData.Diamond = 40;
        GameData.DiamondReward = reward;
        var gems = BuildPanel();
        var departures = new List<int>();
        var lastReward = reward;
        // Registered before the flight starts so that the first chunk is seen too. A departure is
        // read from the drop in the remaining reward between two events: 16 to 13 records 3, then
        // 13 to 12 records 1. An event without a drop adds nothing.
        EventDispatcher.RegisterListener(EventID.UpdateDiamond, (_, _) =>
        {
            if (GameData.DiamondReward < lastReward) departures.Add(lastReward - GameData.DiamondReward);
            lastReward = GameData.DiamondReward;
        });
        var done = false;
        gems.ShowEffectDiamon(() => done = true);

        // At most 1800 frames, or 30 seconds at 60 frames a second.
        Assert.True(_sim.RunUntil(() => done, 60 * 30));
        Assert.Equal(40 + reward, GameData.Diamond);
        Assert.Equal(0, GameData.DiamondReward);
        // The last chunk leaves no reward behind it, so its departure shows as the rest of the reward.
        Assert.Equal(chunks.SkipLast(1), departures.SkipLast(1));
        // The last departure's size is left out of the comparison above, so the count proves that
        // it happened and that none was added.
        Assert.Equal(chunks.Length, departures.Count);
        Assert.False(RewardLedger.IsOpen);
    }

    [Fact]
    public void Reward_of_zero_calls_back_at_once_without_flying()
    {
        GameData.DiamondReward = 0;
        var gems = BuildPanel();
        var done = false;
        gems.ShowEffectDiamon(() => done = true);
        // No frame is stepped before this check, so the callback has to run inside the call
        // itself.
        Assert.True(done);
        Assert.All(gems.gemsEffect, g => Assert.False(g.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(17)]
    [InlineData(40)]
    [InlineData(400)]
    public void Killed_mid_flight_the_next_start_credits_the_whole_reward_once(int framesBeforeKill)
    {
        // The expected total is 1000 + 100 = 1100 at whichever frame the kill comes, including
        // frame 0, before a single step.
        GameData.Diamond = 1000;
        GameData.DiamondReward = 100;
        var gems = BuildPanel();
        gems.ShowEffectDiamon(null);
        _sim.Step(framesBeforeKill);

        Engine.Dispose();
        // The 60 differs from the 100 owed, so a settlement that read DiamondReward instead of the
        // ledger would miss 1100.
        var restarted = RestartWith(reward: 60);
        Assert.Equal(1100, GameData.Diamond);
        Assert.False(RewardLedger.IsOpen);
        restarted.Dispose();

        // A second start finds nothing owed.
        var again = RestartWith(reward: 60);
        Assert.Equal(1100, GameData.Diamond);
        again.Dispose();
    }

    [Theory]
    [InlineData(1000, 100)]
    [InlineData(1037, 63)]
    [InlineData(1100, 0)]
    public void Settling_any_state_between_two_flight_writes_reaches_the_committed_total(int diamondAtKill, int rewardAtKill)
    {
        // The commit is made at a balance of 1000, which fixes the total at 1100. The balance and
        // reward written afterwards imitate a flight cut off partway, and in each row they add up
        // to 1100.
        GameData.Diamond = 1000;
        RewardLedger.CommitDiamonds(100);
        GameData.Diamond = diamondAtKill;
        GameData.DiamondReward = rewardAtKill;

        Assert.True(RewardLedger.SettleLeftover());
        Assert.Equal(1100, GameData.Diamond);
        // The first settlement closes the record, so a second finds nothing. In the 1100 and 0 row
        // the first still answers true, though the balance was already complete.
        Assert.False(RewardLedger.SettleLeftover());
        Assert.Equal(1100, GameData.Diamond);
    }

    /// <summary>
    /// The text is only the failure message. The last three records carry a total of 1100, which
    /// fits the balance of 1000, so the other field alone must get them refused.
    /// </summary>
    public static TheoryData<string, PendingReward> BogusRecords => new()
    {
        { "a total below the balance", new PendingReward { diamondTotal = 10 } },
        { "a negative total", new PendingReward { diamondTotal = -1 } },
        { "more than any reward pays", new PendingReward { diamondTotal = int.MaxValue } },
        { "a day count past the calendar", new PendingReward { diamondTotal = 1100, dailyIndex = 40 } },
        { "a day of the year past 366", new PendingReward { diamondTotal = 1100, dailyDay = 999 } },
        { "a skin that does not exist", new PendingReward { diamondTotal = 1100, skinId = 99 } },
    };

    [Theory]
    [MemberData(nameof(BogusRecords))]
    public void A_bogus_interrupted_reward_is_not_paid_and_is_forgotten(string why, PendingReward record)
    {
        GameData.Diamond = 1000;
        GameData.IndexDayDaily = 2;
        RewardLedger.Commit(record);

        Assert.False(RewardLedger.SettleLeftover(), why);

        // A refused record must change neither the balance nor the day index, and it must be
        // closed so that later starts do not meet it again.
        Assert.Equal((1000, 2), (GameData.Diamond, GameData.IndexDayDaily));
        Assert.False(GameData.IsUnlockedSkin(99));
        Assert.False(RewardLedger.IsOpen);
    }

    /// <summary>
    /// Imitates a new start of the game. The store is reopened from disk first, because adding the
    /// gem panel settles the ledger against the current store. The caller disposes the engine it
    /// gets back.
    /// </summary>
    private Engine RestartWith(int reward)
    {
        Lifeline.Platform.Storage.PlayerStore.Current = new Lifeline.Platform.Storage.KeyValueStore(DataDirectory);
        var engine = new Engine().MakeCurrent();
        Lifeline.App.EngineSetup.AddSystems(engine);
        // The next level scene writes its own reward first; the ledger does not depend on it.
        GameData.DiamondReward = reward;
        engine.CreateObject("GemPanel").AddComponent<GemPanel>();
        return engine;
    }

    /// <summary>
    /// Builds the least a flight needs: a counter as the target and a full-canvas layer with three
    /// gem images. That is fewer images than the 14 to 29 chunks of the longer flights.
    /// </summary>
    private GemPanel BuildPanel()
    {
        var canvas = Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>(r => r.Stretch());
        var target = Engine.CreateObject("Counter", canvas);
        target.AddComponent<UiRect>(r => r.Place(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(900f, 100f), new System.Numerics.Vector2(80f, 80f)));
        var layer = Engine.CreateObject("GemPanel", canvas);
        layer.AddComponent<UiRect>(r => r.Stretch());
        var images = Enumerable.Range(0, 3).Select(i =>
        {
            var gem = Engine.CreateObject("Gem" + i, layer);
            // Gems start switched off, which the zero-reward test relies on when it checks that
            // none was shown.
            gem.SetActive(false);
            return gem.AddComponent<UiRect>(r => r.Place(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(540f, 900f), new System.Numerics.Vector2(90f, 90f)));
        }).ToArray();
        return layer.AddComponent<GemPanel>(g =>
        {
            g.target = target.GetComponent<UiRect>();
            g.popAnim = target;
            g.gemsEffect = images;
        });
    }
}
