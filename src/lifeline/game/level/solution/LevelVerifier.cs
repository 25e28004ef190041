using Lifeline.App;
using Lifeline.Game.Rope;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.Level.Solution;

/// <summary>
/// Plays every shipped step headless from its scene load by its stored solution, one fresh engine and one
/// throw-away save per step, and reports a line per step and a total.
/// </summary>
public sealed class LevelVerifier
{
    private readonly LevelCatalog _catalog;
    private readonly Func<StepTemplates> _templates;

    public LevelVerifier(LevelCatalog catalog, Func<StepTemplates>? templates = null)
    {
        _catalog = catalog;
        _templates = templates ?? StepPeopleTemplates.Create;
    }

    /// <summary>
    /// Plays level <paramref name="level"/> (1-based), step <paramref name="step"/> (0-based) by <paramref name="solution"/>.
    /// <paramref name="beforePlay"/> is called once, after the step is built and before its first frame, so a caller can
    /// add its own engine systems to watch the run. <paramref name="maxSeconds"/> bounds the game time of the whole run.
    /// </summary>
    public StepRunResult PlayStep(int level, int step, IEnumerable<SolutionAction>? solution = null, int seed = 7, double frameSeconds = 1.0 / 60.0,
        Action<Engine, StepScene>? beforePlay = null, double maxSeconds = 90)
    {
        var scene = _catalog.Progress.levelProgress[level - 1].listIndexLevel[step];
        var layout = _catalog.StepFor(scene) ?? throw new InvalidOperationException($"scene {scene} has no usable step file");
        var dataDirectory = Directory.CreateTempSubdirectory("lifeline-verify-").FullName;
        var previousStore = PlayerStore.IsOpen ? PlayerStore.Current : null;
        try
        {
            PlayerStore.Current = new KeyValueStore(dataDirectory);
            // Pop-ups that a real player would see first are kept out of the way of the solution.
            GameData.Rated = true;
            GameData.DayRewardDaily = LevelManager.DayOfYear();
            using var engine = new Engine(seed).MakeCurrent();
            HeadlessSteps.Prepare(engine, dataDirectory);
            var built = HeadlessSteps.Load(engine, dataDirectory, _catalog, level, step, _templates());
            beforePlay?.Invoke(engine, built);
            var sim = new HeadlessSimulation(engine, frameSeconds);
            return new SolutionPlayer(sim).Play(built, solution ?? layout.solution, maxSeconds);
        }
        finally
        {
            if (previousStore is not null) PlayerStore.Current = previousStore;
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>Plays every step; writes one line each and the total; answers how many were won.</summary>
    public (int Won, int Total) VerifyAll(TextWriter output)
    {
        var won = 0;
        var total = 0;
        var quiet = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        try
        {
            for (var level = 1; level <= _catalog.Progress.levelProgress.Count; level++)
            {
                var steps = _catalog.Progress.levelProgress[level - 1].listIndexLevel;
                for (var step = 0; step < steps.Length; step++)
                {
                    total++;
                    var line = $"level {level} step {step + 1} (scene {steps[step]}): ";
                    if (_catalog.StepFor(steps[step]) is null)
                    {
                        output.WriteLine(line + "BROKEN " + _catalog.Broken.GetValueOrDefault(steps[step], "missing"));
                        continue;
                    }
                    var result = PlayStep(level, step);
                    if (result.Outcome == StepOutcome.Won) won++;
                    output.WriteLine(line + $"{result.Outcome.ToString().ToUpperInvariant()} {result.Reached}/{result.Needed} in {result.Seconds:0.0} s ({result.Detail})");
                }
            }
        }
        finally
        {
            Log.WriteToStandardError = quiet;
        }
        output.WriteLine($"verified {won}/{total} steps");
        return (won, total);
    }
}
