using System.Diagnostics;
using System.Globalization;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.UI;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;
using Xunit.Abstractions;

namespace Lifeline.Tests.Game.Save;

/// <summary>
/// Ends the game with SIGKILL at random moments of a reward claim (the win page's diamond flight, the daily
/// reward's payout) and starts it again on the same save. Whatever the moment, the player then has the
/// diamonds of before the claim or those of after it, never a part and never twice, and the daily progress
/// is on the same side as the diamonds.
/// </summary>
[Collection(ChildProcessTestGroup.Name)]
public sealed class RewardClaimKillTests : IDisposable
{
    private const int Today = 200;
    private const int DiamondsBeforeClaim = 777;
    private const int DailyDayOnOffer = 2;
    private const int KilledRounds = 8;

    // Kills stay clear of the flight's last frames, which the reference run's timing cannot place exactly.
    private const double LatestKillShareOfFlight = 0.9;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    private static readonly string Tool = Path.Combine(AppContext.BaseDirectory, "ClaimFlight.dll");

    private readonly string _root = Directory.CreateTempSubdirectory("lifeline-claim-kill-").FullName;
    private readonly Func<int> _realClock = LevelManager.DayOfYear;
    private readonly ITestOutputHelper _output;

    public RewardClaimKillTests(ITestOutputHelper output)
    {
        _output = output;
        LevelManager.DayOfYear = static () => Today;
    }

    public void Dispose()
    {
        LevelManager.DayOfYear = _realClock;
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>Per stored key the claim changes: its value before the claim and once the claim is wholly paid.</summary>
    private sealed record Claim(IReadOnlyDictionary<string, (int Before, int After)> Keys)
    {
        public static Claim Parse(string line) => new(line.Split(' ').Skip(1).Select(pair =>
        {
            var (key, values) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..].Split('>'));
            return (key, Before: int.Parse(values[0], CultureInfo.InvariantCulture), After: int.Parse(values[1], CultureInfo.InvariantCulture));
        }).ToDictionary(p => p.key, p => (p.Before, p.After)));

        public string Describe(Func<(int Before, int After), int> side) => string.Join(' ', Keys.Select(k => $"{k.Key}={side(k.Value)}"));
    }

    private sealed record Round(string Folder, Claim Claim, bool Flown, TimeSpan ClaimToEnd);

    [Theory]
    [InlineData("flight", 11)]
    [InlineData("daily", 12)]
    public async Task A_kill_during_the_claim_leaves_the_reward_paid_exactly_once_or_not_at_all(string scenario, int seed)
    {
        var reference = Run(scenario, Prepare(scenario, "reference"), killAfter: null);
        Assert.True(reference.Flown, "the reference run did not see its flight end");
        var paid = Restart(reference.Folder, reference.Claim);
        Assert.Equal(reference.Claim.Describe(v => v.After), Describe(paid));
        Assert.True(reference.Claim.Keys["Diamond"].After > reference.Claim.Keys["Diamond"].Before, "the claim pays no diamonds");

        // The first kill comes as the claim is pressed, before the game can have written anything of it.
        var random = new Random(seed);
        var kills = Enumerable.Range(1, KilledRounds)
            .Select(i => (Folder: Prepare(scenario, "kill-" + i), Delay: i == 1 ? TimeSpan.Zero : reference.ClaimToEnd * (LatestKillShareOfFlight * random.NextDouble())))
            .ToArray();
        var rounds = await Task.WhenAll(kills.Select(k => Task.Run(() => Run(scenario, k.Folder, k.Delay))));

        var killedWhileCounting = 0;
        for (var i = 0; i < rounds.Length; i++)
        {
            var (round, delay) = (rounds[i], kills[i].Delay);
            var what = $"{scenario}, killed {delay.TotalMilliseconds:0} ms after the claim";
            Assert.False(round.Flown, $"{what}: the flight had already ended");
            Assert.Equal(reference.Claim.Keys, round.Claim.Keys);
            var left = new KeyValueStore(round.Folder).GetInt("Diamond");
            var diamonds = reference.Claim.Keys["Diamond"];
            if (left > diamonds.Before && left < diamonds.After) killedWhileCounting++;

            var first = Restart(round.Folder, round.Claim);
            var seen = Describe(first);
            var side = seen == round.Claim.Describe(v => v.Before) ? "before" : seen == round.Claim.Describe(v => v.After) ? "after" : null;
            Assert.True(side is not null, $"{what}: after a restart {seen}, neither {round.Claim.Describe(v => v.Before)} nor {round.Claim.Describe(v => v.After)}");
            Assert.Equal(seen, Describe(Restart(round.Folder, round.Claim)));
            _output.WriteLine($"{what}: {left} diamonds on disk, {side} the claim after a restart");
        }
        Assert.True(killedWhileCounting > 0, "no kill landed while the diamonds were being counted up");
    }

    /// <summary>A save in its own folder: a new player on level 1 for the flight, a player due a daily reward for the payout.</summary>
    private string Prepare(string scenario, string name)
    {
        var folder = Path.Combine(_root, scenario + "-" + name);
        PlayerStore.Current = new KeyValueStore(folder);
        GameData.Diamond = DiamondsBeforeClaim;
        if (scenario != "daily") return folder;
        GameData.CurrentLevel = 2;
        GameData.Rated = true;
        GameData.IndexDayDaily = DailyDayOnOffer;
        GameData.DayRewardDaily = Today - 1;
        return folder;
    }

    /// <summary>Runs the claim in a child process; kills it <paramref name="killAfter"/> after the claim is pressed, or lets the flight end.</summary>
    private static Round Run(string scenario, string folder, TimeSpan? killAfter)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Tool, scenario, folder, Today.ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var line = child.StandardOutput.ReadLine();
        while (line is not null && !line.StartsWith("claim ", StringComparison.Ordinal)) line = child.StandardOutput.ReadLine();
        if (line is null)
        {
            child.WaitForExit();
            throw new InvalidOperationException($"{scenario} never reached its claim: {errors.Result}");
        }
        var claim = Claim.Parse(line);
        var clock = Stopwatch.StartNew();
        if (killAfter is { } delay)
        {
            Thread.Sleep(delay);
            if (!child.HasExited) child.Kill();
            child.WaitForExit();
            return new Round(folder, claim, child.StandardOutput.ReadToEnd().Contains("flown"), clock.Elapsed);
        }
        var flown = child.StandardOutput.ReadLine() == "flown";
        var claimToEnd = clock.Elapsed;
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"{scenario} failed: {errors.Result}");
        return new Round(folder, claim, flown, claimToEnd);
    }

    /// <summary>Starts the game on the save as a player's start would, up to its first step, and reads the claim's keys.</summary>
    private static Dictionary<string, int> Restart(string folder, Claim claim)
    {
        using var game = new HeadlessGame(folder, Catalog, seed: 7);
        Assert.Empty(game.Store.LoadProblems);
        var built = false;
        game.Scenes.Steps.Built += (_, _) => built = true;
        var sim = new HeadlessSimulation(game.Engine);
        Assert.True(sim.RunUntil(() => built, maxFrames: 600), "the game never built its first step");
        sim.Step();
        Assert.False(RewardLedger.IsOpen, "a reward was still owed once the step had started");
        return claim.Keys.Keys.ToDictionary(k => k, k => game.Store.GetInt(k));
    }

    private static string Describe(Dictionary<string, int> values) => string.Join(' ', values.Select(v => $"{v.Key}={v.Value}"));
}
