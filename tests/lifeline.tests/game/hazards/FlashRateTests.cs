using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Tests.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform.Beams;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Hazards;

/// <summary>
/// Nothing on screen may flash more than three times a second, whatever the accessibility choices: every beam of
/// every shipped step is watched for ten seconds from the load, and its lightings are counted in each second.
/// </summary>
public sealed class FlashRateTests : StepFixture
{
    private const int MostFlashesPerSecond = 3;
    private const double WatchedSeconds = 10;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    public static TheoryData<int, int> StepsWithBeams() => ShippedSteps.Where(Catalog, layout => layout.hazards.Any(h => h.kind is "laser" or "lineLaser" or "laserWave"));

    [Theory]
    [MemberData(nameof(StepsWithBeams))]
    public void No_beam_lights_more_than_three_times_in_any_second_with_or_without_the_accessibility_choices(int level, int step)
    {
        foreach (var accessible in new[] { false, true })
        {
            AccessibilityOptions.ReducedMotion = accessible;
            AccessibilityOptions.StateShapes = accessible;
            AccessibilityOptions.ToggleHold = accessible;
            HeadlessSteps.Load(Engine, DataDirectory, Catalog, level, step);
            // A beam is lit while it is on; a line laser while its line is drawn.
            var beams = Engine.FindAll<LaserBeam>().Select(b => (Func<bool>)(() => b.IsOn))
                .Concat(Engine.FindAll<LineRenderer>().Where(l => l.SceneObject.Name == "LineLaser").Select(l => (Func<bool>)(() => l.IsActiveAndEnabled && l.Visible)))
                .ToList();
            Assert.NotEmpty(beams);
            var lit = beams.Select(b => b()).ToArray();
            var lightings = beams.Select(_ => new List<double>()).ToArray();
            var frames = (int)(WatchedSeconds / Sim.FrameSeconds);
            for (var frame = 1; frame <= frames; frame++)
            {
                Sim.Step();
                for (var i = 0; i < beams.Count; i++)
                {
                    var now = beams[i]();
                    if (now && !lit[i]) lightings[i].Add(frame * Sim.FrameSeconds);
                    lit[i] = now;
                }
            }
            foreach (var times in lightings)
                for (var i = 0; i + MostFlashesPerSecond < times.Count; i++)
                    Assert.True(times[i + MostFlashesPerSecond] - times[i] >= 1.0,
                        $"level {level} step {step + 1} ({(accessible ? "accessible" : "plain")}): a beam lit {MostFlashesPerSecond + 1} times between {times[i]:0.00} s and {times[i + MostFlashesPerSecond]:0.00} s");
        }
    }
}
