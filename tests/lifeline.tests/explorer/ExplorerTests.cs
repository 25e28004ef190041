/*
 * Plays seeded random games through ExplorerRun.Explore and fails when an invariant broke. The
 * fixed seeds and the long run share one path: a violation goes to Shrunk, which cuts the action
 * list down by replaying it and turns it into the failure message. Shrinking and pasted replays
 * depend on a seed giving the same game again within one process, which a separate fact checks by
 * comparing two traces.
 */
using System.Diagnostics;
using Lifeline.Game.Level;
using Xunit.Abstractions;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// Random players on fresh games: a handful of fixed seeds on every run, and as many seeds and actions as
/// asked for through LIFELINE_EXPLORER_SEEDS and LIFELINE_EXPLORER_ACTIONS. A violation is shrunk and
/// reported as a replay ready to paste into a regression fact.
/// </summary>
public sealed class ExplorerTests(ITestOutputHelper output)
{
    private const int ActionsPerFixedSeed = 100;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_player_breaks_no_invariant(int seed) => AssertHolds(seed, ActionsPerFixedSeed);

    [Fact]
    public void A_seed_plays_the_same_game_again_after_other_games_in_the_same_process()
    {
        var first = Trace(11);
        // A different game in between would expose state that outlives a session, such as the
        // static GameData, if it leaked into the second run of seed 11.
        ExplorerRun.Explore(12, 20, pastViolations: true);
        var again = Trace(11);

        Assert.Equal(first.Actions, again.Actions);
        Assert.Equal(first.Summary, again.Summary);
    }

    private static (List<string> Actions, string Summary) Trace(int seed)
    {
        var end = "";
        // The callback runs inside Explore before the session is disposed, so the engine and
        // GameData still show this game's end; pastViolations keeps the run going for all 40
        // actions.
        var (setup, played, _, _) = ExplorerRun.Explore(seed, 40, pastViolations: true, finished: session =>
            end = $"frame {session.Sim.Engine.Time.FrameCount}, level {GameData.CurrentLevel}, {GameData.Diamond} diamonds, " +
                $"page {session.Sim.Engine.FindFirst<GameTool.UIManager>()?.currentPage}, violations {string.Join("; ", session.Watch.All.Take(20))}");
        return (played.Select(a => a.ToString()).ToList(), $"{setup} {end}");
    }

    /// <summary>LIFELINE_EXPLORER_SEEDS: a count of seeds from 1000 on ("300") or a range ("1-500"); LIFELINE_EXPLORER_ACTIONS: actions per seed (2000).</summary>
    [SkippableFact]
    public void Many_random_players_break_no_invariant()
    {
        var seeds = Environment.GetEnvironmentVariable("LIFELINE_EXPLORER_SEEDS");
        Skip.If(string.IsNullOrWhiteSpace(seeds), "set LIFELINE_EXPLORER_SEEDS to run the long explorer");
        // An unset, unparsable, zero or negative count falls back to 2000.
        var actions = int.TryParse(Environment.GetEnvironmentVariable("LIFELINE_EXPLORER_ACTIONS"), out var a) && a > 0 ? a : 2000;
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        var pages = new Dictionary<string, int>();
        var played = 0;
        foreach (var seed in ParseSeeds(seeds!))
        {
            var (setup, actionsPlayed, frames, violation) = ExplorerRun.Explore(seed, actions, finished: session =>
            {
                foreach (var (page, frames) in session.Watch.FramesOnPage) pages[page] = pages.GetValueOrDefault(page) + frames;
            });
            played += actionsPlayed.Count;
            output.WriteLine($"seed {seed}: {setup}, {actionsPlayed.Count} actions, {(violation is null ? "ok" : violation.ToString())}");
            // Shrinking runs here, by default within 250 replays and 90 seconds per failing seed,
            // and the loop then goes on so that the final assert lists every failure.
            if (violation is not null) failures.Add(Shrunk(setup, actionsPlayed, frames, violation));
        }
        output.WriteLine($"explored {played} actions in {clock.Elapsed.TotalSeconds:0} s, {failures.Count} violations");
        output.WriteLine("frames by page: " + string.Join(", ", pages.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}")));
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    private void AssertHolds(int seed, int actions)
    {
        var (setup, played, frames, violation) = ExplorerRun.Explore(seed, actions);
        output.WriteLine($"seed {seed}: {setup}, {played.Count} actions");
        if (violation is null) return;
        Assert.Fail(Shrunk(setup, played, frames, violation));
    }

    private string Shrunk(ExplorerSetup setup, List<ExplorerAction> played, List<int> frames, ExplorerViolation violation)
    {
        var shrinker = ActionShrinker.SameInvariant(setup, violation);
        var shrunk = shrinker.Shrink(played, frames);
        // The shrinker matches on the invariant alone, so the detail may differ from the first
        // run; replaying the short list gets the violation it really shows, with the first one
        // used if that replay shows none.
        var last = ExplorerRun.Replay(setup, shrunk) ?? violation;
        output.WriteLine($"shrunk {played.Count} actions to {shrunk.Count} in {shrinker.Replays} replays");
        return ExplorerReport.Describe(setup, shrunk, last);
    }

    private static IEnumerable<int> ParseSeeds(string text)
    {
        // "1-500" gives seeds 1 to 500 and "300" gives 1000 to 1299. A reversed range such as
        // "5-3" gives none, and so does "-5": its empty first part fails to parse, and the whole
        // is then read as a negative count.
        var parts = text.Split('-', 2, StringSplitOptions.TrimEntries);
        if (parts.Length == 2 && int.TryParse(parts[0], out var from) && int.TryParse(parts[1], out var to))
            return Enumerable.Range(from, Math.Max(0, to - from + 1));
        return int.TryParse(text, out var count) ? Enumerable.Range(1000, Math.Max(0, count)) : throw new ArgumentException($"LIFELINE_EXPLORER_SEEDS is not a count or a range: '{text}'");
    }
}
