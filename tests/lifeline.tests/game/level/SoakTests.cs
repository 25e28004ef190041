/*
 * Runs a headless game through three passes with an autoplayer and takes a census of components,
 * bodies, listeners, tweens and managed memory after each. Meanwhile PayoutWatch, called at the
 * end of each simulated frame, works out from the reward record and the skin flags what was paid.
 * The test then compares that tally with the numbers in player.json. The watch must be subscribed
 * before the first pass, because its first call takes the opening balance and skins.
 */
using System.Text.Json;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Tweening;
using Xunit.Abstractions;

namespace Lifeline.Tests.Game.Level;

/// <summary>
/// Hours of play in one go: every shipped step three times over on one running game, losses, revives,
/// retries, skips and ads included. Nothing may pile up from one pass to the next, and the save written to
/// disk must hold exactly the diamonds and skins the game paid out on the way.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Passes = 3;
    /// <summary>
    /// Allowed growth between the second and third census, 6,291,456 bytes; the counts beside it
    /// must match exactly.
    /// </summary>
    private const long MostManagedGrowthBytes = 6 * 1024 * 1024;

    private sealed record Census(int Components, int Bodies, int Listeners, int Tweens, long ManagedBytes)
    {
        public override string ToString() =>
            $"{Components} components, {Bodies} bodies, {Listeners} listeners, {Tweens} tweens, {ManagedBytes / 1024} KB managed";
    }

    [Fact]
    public void Three_passes_over_every_step_leave_nothing_behind_and_the_save_holds_exactly_what_was_paid()
    {
        var catalog = GameScenes.LoadCatalog(new GameOptions());
        var directory = Directory.CreateTempSubdirectory("lifeline-soak-").FullName;
        var errors = new List<string>();
        // Errors are gathered here and asserted after the last pass, so one error does not stop
        // the run.
        using var errorWatch = Log.AddListener((level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        });
        try
        {
            using var game = new HeadlessGame(directory, catalog, seed: 11);
            // The rating prompt holds back the first tap of levels 10 and 20 on every load, and the stored
            // solutions are timed from a step's load; it is answered once, as a player who rated would.
            GameData.Rated = true;
            var sim = new HeadlessSimulation(game.Engine);
            var player = new Autoplayer(sim, game.Scenes);
            var payouts = new PayoutWatch();
            sim.FrameEnded += payouts.Observe;
            var stepsPerPass = catalog.Steps.Count;
            var censuses = new List<Census>();
            for (var pass = 1; pass <= Passes; pass++)
            {
                var log = new StringWriter();
                var startedAt = 0;
                // The counter moves only when the game stands at the first step, because && skips
                // it otherwise. The first sighting therefore answers false (0 > 0) and the second
                // true (1 > 0), which tells the start of a pass from its end.
                var report = player.Play(stepsPerPass * 3, log, scene => BackAtTheFirstStep(scene) && startedAt++ > 0);
                output.WriteLine($"pass {pass}: {report.Played} steps, {report.Won} won, {report.Skipped} skipped, {report.DeliberateLosses} lost on purpose");
                Assert.True(report.Succeeded, log.ToString());
                // A skipped step counts as covered, a lost one does not.
                Assert.True(report.Won + report.Skipped >= stepsPerPass, $"pass {pass} covered {report.Won + report.Skipped} steps of {stepsPerPass}\n{log}");
                censuses.Add(Count(game.Engine));
                output.WriteLine($"  after pass {pass}: {censuses[^1]}");
            }

            Assert.Empty(errors);
            // The first census is only printed, so things set up once during the first pass do not
            // count as growth.
            var (second, third) = (censuses[1], censuses[2]);
            Assert.Equal((second.Components, second.Bodies, second.Listeners, second.Tweens), (third.Components, third.Bodies, third.Listeners, third.Tweens));
            Assert.True(third.ManagedBytes - second.ManagedBytes < MostManagedGrowthBytes, $"managed memory grew from {second.ManagedBytes} to {third.ManagedBytes} bytes");

            // Without a payout and a new skin, the comparisons below would also pass for a save
            // that never changed.
            Assert.True(payouts.Paid > 0 && payouts.SkinsUnlocked.Count > 0, $"the passes paid {payouts.Paid} diamonds and {payouts.SkinsUnlocked.Count} skins");
            // The watch counts a payout when its record opens, so an open record could leave Paid
            // ahead of the balance.
            Assert.False(RewardLedger.IsOpen);
            output.WriteLine($"paid out: {payouts.Paid} diamonds, skins {string.Join(", ", payouts.SkinsUnlocked)}");
            // The game is disposed only at the end of the try block, so the file is read before
            // any saving that disposal might do.
            var saved = SavedInts(directory);
            Assert.Equal(payouts.StartBalance + payouts.Paid, saved.GetValueOrDefault("Diamond"));
            // Takes the number after the four letters, so "Skin7" set to 1 gives 7; keys with no
            // number there are passed over.
            var savedSkins = saved.Where(e => e.Key.StartsWith("Skin") && int.TryParse(e.Key[4..], out _) && e.Value == 1).Select(e => int.Parse(e.Key[4..]));
            Assert.Equal(payouts.SkinsAtStart.Union(payouts.SkinsUnlocked).Order(), savedSkins.Order());
        }
        finally
        {
            // Runs after the game has been disposed, since its using scope ends with the try
            // block.
            Directory.Delete(directory, recursive: true);
        }
    }

    private static bool BackAtTheFirstStep(StepScene _) => GameData.CurrentLevel == 1 && LevelProgressData.indexLevelInProgress == 0;

    /// <summary>
    /// Inactive components count too, and a system the engine lacks counts as zero. The forced
    /// collection keeps garbage awaiting collection out of the byte figure.
    /// </summary>
    private static Census Count(Engine engine)
    {
        var components = new List<Component>();
        foreach (var root in engine.Roots) root.CollectInChildren(components, includeInactive: true);
        var listeners = Enum.GetValues<EventID>().Sum(GameTool.EventDispatcher.ListenerCount);
        var bodies = engine.GetSystem<PhysicsSystem>()?.BodyCount ?? 0;
        var tweens = engine.GetSystem<TweenSystem>()?.ActiveCount ?? 0;
        return new Census(components.Count, bodies, listeners, tweens, GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>
    /// Reads only the "int" section; a missing section or a value that is no 32-bit integer throws
    /// and fails the test.
    /// </summary>
    private static Dictionary<string, int> SavedInts(string directory)
    {
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(directory, "player.json")));
        return save.RootElement.GetProperty("int").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    /// <summary>
    /// Tallies what the game pays, frame by frame: a payout is the balance its pending-reward record promises
    /// over the balance of the last frame before the record opened; a skin is paid when its key turns on.
    /// </summary>
    private sealed class PayoutWatch
    {
        /// <summary>
        /// Ids 1 to 40 are watched. A higher id in the save would appear on one side of the final
        /// comparison only and fail it.
        /// </summary>
        private const int HighestSkinId = 40;
        private int _balanceBeforeRecord = -1;
        /// <summary>
        /// Diamonds promised by the open record, or -1 while none is open.
        /// </summary>
        private int _promisedTotal = -1;
        /// <summary>
        /// Empty until Begin has run; afterwards indexed by skin id, with slot 0 unused.
        /// </summary>
        private bool[] _unlocked = [];

        public int StartBalance { get; private set; }
        public int Paid { get; private set; }
        public List<int> SkinsAtStart { get; } = new();
        public List<int> SkinsUnlocked { get; } = new();

        /// <summary>
        /// With a balance of 100, a record promising 130 adds 30 to Paid on the first frame it is
        /// seen. Later frames only check that it still promises 130. Once it is gone the balance
        /// must be 130, which becomes the base for the next payout. The base is left alone while a
        /// record is open, so diamonds credited midway are not lost from the tally.
        /// </summary>
        public void Observe()
        {
            if (_unlocked.Length == 0) Begin();
            ObserveSkins();
            var record = RewardLedger.Current;
            if (record is null)
            {
                if (_promisedTotal >= 0) Assert.Equal(_promisedTotal, GameData.Diamond);
                _promisedTotal = -1;
                _balanceBeforeRecord = GameData.Diamond;
                return;
            }
            if (_promisedTotal < 0) Paid += record.diamondTotal - _balanceBeforeRecord;
            else Assert.Equal(_promisedTotal, record.diamondTotal);
            _promisedTotal = record.diamondTotal;
        }

        private void Begin()
        {
            StartBalance = GameData.Diamond;
            _balanceBeforeRecord = StartBalance;
            _unlocked = new bool[HighestSkinId + 1];
            for (var id = 1; id <= HighestSkinId; id++)
            {
                _unlocked[id] = GameData.IsUnlockedSkin(id);
                if (_unlocked[id]) SkinsAtStart.Add(id);
            }
        }

        private void ObserveSkins()
        {
            for (var id = 1; id <= HighestSkinId; id++)
            {
                // A skin already marked is passed over, so each is listed once and those owned at
                // the start are not taken for payouts.
                if (_unlocked[id] || !GameData.IsUnlockedSkin(id)) continue;
                _unlocked[id] = true;
                SkinsUnlocked.Add(id);
            }
        }
    }
}
