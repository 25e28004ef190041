using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;
using Lifeline.Tools.ClaimFlight;

// Runs one reward claim of the headless game on a data folder, so a test can kill it while the diamonds fly:
//   flight <folder> <day of year>  wins the first step and presses the win page's claim;
//   daily  <folder> <day of year>  claims the daily reward the save has due and taps its payout.
// Just before the claim is pressed it prints "claim" and, per stored key the claim changes, key=before>after;
// from then on frames take their real length, and it prints "flown" once the last diamond has landed.
Log.WriteToStandardError = false;
var scenario = args[0];
var directory = args[1];
var today = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
LevelManager.DayOfYear = () => today;

using var game = new HeadlessGame(directory, GameScenes.LoadCatalog(new GameOptions()), seed: 7);
var sim = new HeadlessSimulation(game.Engine);
var presser = new PagePresser(sim);
StepScene? latest = null;
game.Scenes.Steps.Built += (_, scene) => latest = scene;
bool OnPage(string page) => game.Engine.FindFirst<GameTool.UIManager>()?.currentPage == page;

switch (scenario)
{
    case "flight":
        ClaimWinReward();
        break;
    case "daily":
        ClaimDailyReward();
        break;
    default:
        throw new ArgumentException("unknown scenario " + scenario);
}
Console.Out.WriteLine("flown");
Console.Out.Flush();
return 0;

void ClaimWinReward()
{
    presser.StepUntil(() => latest is { } s && !s.Game.IsDestroyed && presser.Shown("StartButton") is not null, "the first step's start");
    var step = latest!;
    var result = new SolutionPlayer(sim).Play(step, step.Layout.solution);
    if (result.Outcome != StepOutcome.Won) throw new InvalidOperationException($"the first step was not won: {result.Detail}");
    var claim = presser.WaitForSettled("BtnClaim", () => OnPage(PageNames.Win));
    Announce(new() { ["Diamond"] = GameData.Diamond + GameData.DiamondReward });
    presser.KeepRealTime();
    presser.Press(claim);
    presser.StepUntil(() => !GemPanel.Instance.IsFlying, "the end of the win page's flight");
}

void ClaimDailyReward()
{
    var claim = presser.WaitForSettled("BtnClaim", () => OnPage(PageNames.DailyReward));
    var day = GameData.IndexDayDaily;
    var after = new Dictionary<string, int>
    {
        ["Diamond"] = GameData.Diamond + DailyReward.PlainPayouts[day],
        ["IndexDayDaily"] = day + 1,
        ["DayRewardDaily"] = today,
    };
    if (DailyReward.SkinForDay(day) is > 0 and var skin) after["Skin" + skin] = 1;
    Announce(after);
    presser.KeepRealTime();
    presser.Press(claim);
    presser.Press(presser.WaitForSettled("PanelReward"));
    presser.StepUntil(() => !GemPanel.Instance.IsFlying && game.Engine.FindFirst<DailyReward>() is null, "the end of the daily payout's flight");
}

void Announce(Dictionary<string, int> after)
{
    // The daily keys are always listed, so a claim that should leave them alone is seen to.
    after.TryAdd("IndexDayDaily", GameData.IndexDayDaily);
    after.TryAdd("DayRewardDaily", GameData.DayRewardDaily);
    var store = PlayerStore.Current;
    var pairs = after.Select(p => $"{p.Key}={store.GetInt(p.Key)}>{p.Value}");
    Console.Out.WriteLine("claim " + string.Join(' ', pairs));
    Console.Out.Flush();
}
