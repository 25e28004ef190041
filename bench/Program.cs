/*
 * Runs the whole bench as one sequence, or only the cold starts when asked. The first part
 * advances an engine scene and a bare Aether scene made from one layout, alternating within each
 * frame, and reports the engine's cost beside the bare one's. The level, hazard, growth,
 * busiest-step, window and game-process runs follow. The later ones depend on order: the loaded
 * catalogue yields the busiest step, which the window run also takes, and the step count for the
 * last run.
 */
using System.Diagnostics;
using System.Globalization;
using Lifeline.Bench;
using Lifeline.App;
using Lifeline.Platform.Logging;

// Headless: the engine scene and bare Aether run the same layout and motion in lock step, frame by frame, so both
// are measured under the same conditions in one run.
const int WarmUpFrames = 1500;
const int MeasuredFrames = 5_000;
const double FrameSeconds = 1.0 / 60.0;
// A step is longer than a frame (0.02 s against about 0.0167 s), so steps and frames do not pair
// up: six frames last 0.1 s, the time of five steps.
const float StepSeconds = 0.02f;

// '--cold-start' times only the game's cold starts: seconds instead of the whole bench's minutes.
if (args is ["--cold-start"])
{
    // The pattern matches exactly one argument with this text; any other arguments lead to the
    // full bench.
    GameProcessRun.MeasureColdStarts();
    return;
}

Log.WriteToStandardError = false;
var layout = new BusyTriggerScenario().CreateLayout(seed: 20261222);
using var engineScene = EngineScene.Build(layout, new TweenMotionDriver());
var bare = new BareAetherScene(layout);
var schedule = new FixedStepSchedule(StepSeconds);
var ours = new FrameSamples(MeasuredFrames);
var floor = new FrameSamples(MeasuredFrames);
var measuredSteps = 0;
using var sampler = new AllocationSampler();

var physics = engineScene.Engine.Require<Lifeline.Platform.Physics.PhysicsSystem>();

for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
{
    var measuring = frame >= WarmUpFrames;
    // Started once and left on until the loop ends, so it also listens while the bare world steps,
    // unlike the per-frame byte counts.
    if (frame == WarmUpFrames) sampler.Start();

    var aetherBefore = physics.AetherAllocatedBytes;
    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    var started = Stopwatch.GetTimestamp();
    engineScene.Frame(FrameSeconds);
    var elapsed = Stopwatch.GetTimestamp() - started;
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    if (measuring) ours.Add(elapsed, allocated, physics.AetherAllocatedBytes - aetherBefore);

    // Asked in warm-up frames too, so the bare world advances from frame 0 along with the engine.
    // When no step is due, the sample below times an empty loop.
    var steps = schedule.StepsFor(FrameSeconds);
    allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    started = Stopwatch.GetTimestamp();
    for (var s = 0; s < steps; s++) bare.Step(StepSeconds);
    elapsed = Stopwatch.GetTimestamp() - started;
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    // Warm-up frames are dropped only here, after both worlds have moved on.
    if (!measuring) continue;
    // Bare Aether's bytes are all Aether's.
    floor.Add(elapsed, allocated, allocated);
    measuredSteps += steps;
}

sampler.Stop();
// The ratio divides medians, so 300 us against 200 us gives 1.5; a bare median of zero gives NaN
// instead of a division by zero. The allocation difference subtracts means.
var figures = new List<(string Name, double Value)>
{
    ("frame_median_us", ours.MedianMicroseconds),
    ("frame_p99_us", ours.P99Microseconds),
    ("frame_alloc_bytes_per_frame", ours.MeanBytesPerFrame),
    ("bare_physics_median_us", floor.MedianMicroseconds),
    ("bare_physics_p99_us", floor.P99Microseconds),
    ("bare_physics_alloc_bytes_per_frame", floor.MeanBytesPerFrame),
    ("frame_vs_bare_physics", floor.MedianMicroseconds > 0 ? ours.MedianMicroseconds / floor.MedianMicroseconds : double.NaN),
    ("alloc_minus_bare_bytes_per_frame", ours.MeanBytesPerFrame - floor.MeanBytesPerFrame),
    ("own_alloc_bytes_per_frame", ours.MeanOwnBytesPerFrame),
    ("own_alloc_bytes_total", ours.OwnBytesTotal),
    ("allocation_listener_bytes_per_frame", sampler.ListenerBytesPerFrame(MeasuredFrames)),
    ("trigger_contacts_begun", engineScene.Tally.Begun),
    ("trigger_contacts_ended", engineScene.Tally.Ended),
};

Console.WriteLine($"Physics benchmark '{layout.Name}': {layout.Description}.");
Console.WriteLine($"{MeasuredFrames} frames of 1/60 s ({measuredSteps} physics steps of {StepSeconds} s) after {WarmUpFrames} warm-up frames; " +
                  $"engine frame (Engine.Tick) against the same layout and motion stepped by bare Aether, in lock step.");
Console.WriteLine($"Live contacts at the end: bare Aether {bare.ContactCount}.");
foreach (var (name, value) in figures)
    Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
foreach (var (type, count) in sampler.OwnTypes) Console.WriteLine($"  own allocation sample: {type} x{count}");

Console.WriteLine();
// Each scenario starts from a collected heap, not from the garbage the one before it left.
GC.Collect();
GC.WaitForPendingFinalizers();
LevelBenchmark.Run(measuredFrames: 600);
Console.WriteLine();
HazardRun.Measure(WarmUpFrames, MeasuredFrames, FrameSeconds);

Console.WriteLine();
GrowthRun.Measure(warmUpFrames: 300, measuredFrames: 1200, FrameSeconds);

Console.WriteLine();
var catalog = GameScenes.LoadCatalog(new GameOptions());
// Clears what loading the catalogue left behind before the next runs.
GC.Collect();
GC.WaitForPendingFinalizers();
var busiest = BusiestStepRun.Find(catalog);
BusiestStepRun.Measure(catalog, busiest);

Console.WriteLine();
WindowFrameRun.Measure(busiest);

Console.WriteLine();
// Adds up the steps listed by each level: levels with 3 and 5 steps give 8.
GameProcessRun.Measure(allSteps: catalog.Progress.levelProgress.Sum(l => l.listIndexLevel.Length));
