/*
 * Checks that ProcessWide.Isolate gives a flow of code its own current engine, store, log settings
 * and slots, and that disposing the run brings the earlier ones back. PlayIsolated plays one side
 * of a two-thread comparison and returns what it read as a Seen record; the other tests stay in a
 * single run or nest one inside another. Because this state is reached through statics, the tests
 * call Isolate before they touch it. Stores and log files go into one temporary folder.
 */
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform.Tests;

/// <summary>Runs isolated from the process see their own current engine, save, log and shared slots, wherever their code runs.</summary>
public sealed class ProcessWideIsolationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets a folder of its own
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("lifeline-isolation-").FullName;

    private sealed record Seen(Engine Engine, KeyValueStore Store, bool LogEnabled, string[] Lines, string[] FileLines, string? Slot);

    private sealed class Marker(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>Sets up a game in its own run, waits for the other run to have set up its own, then reads back.</summary>
    private Seen PlayIsolated(string name, bool logEnabled, Barrier bothSetUp)
    {
        // Declared first so that it is disposed last: the capture and the engine are then torn
        // down while their own run is still in force.
        using var run = ProcessWide.Isolate();
        using var engine = new Engine().MakeCurrent();
        PlayerStore.Current = new KeyValueStore(Path.Combine(_folder, name));
        Log.Enabled = logEnabled;
        ProcessWide.Slots.Set(new Marker(name));
        using var capture = new LogCapture();
        Log.WriteToStandardError = false;
        var logFile = Path.Combine(_folder, name + ".log");
        Log.OpenFile(logFile);

        // The first meeting holds both threads until both have set up, so shared state would
        // already be overwritten by the time it is read. The second keeps either side from closing
        // its file or reading back before both have logged.
        bothSetUp.SignalAndWait();
        Log.Info(name);
        bothSetUp.SignalAndWait();
        Log.CloseFile();

        // Cuts each line after its first space, which drops the leading field that varies and
        // leaves text such as "[info] first" to compare.
        var fileLines = File.ReadAllLines(logFile).Select(line => line[(line.IndexOf(' ') + 1)..]).ToArray();
        return new Seen(Engine.Current, PlayerStore.Current, Log.Enabled, capture.Messages(LogLevel.Info).ToArray(), fileLines, ProcessWide.Slots.Get<Marker>()?.Name);
    }

    [Fact]
    public async Task Two_runs_on_two_threads_at_once_see_only_their_own_engine_store_log_and_slots()
    {
        using var bothSetUp = new Barrier(2);

        // Both bodies block on the barrier, so LongRunning asks for threads outside the pool's
        // normal workers. WhenAll returns results in task order, which makes runs[0] the "first"
        // run whichever finishes sooner.
        var runs = await Task.WhenAll(new[] { ("first", true), ("second", false) }
            .Select(r => Task.Factory.StartNew(() => PlayIsolated(r.Item1, r.Item2, bothSetUp), TaskCreationOptions.LongRunning)));
        var (first, second) = (runs[0], runs[1]);

        Assert.NotSame(first.Engine, second.Engine);
        Assert.NotSame(first.Store, second.Store);
        Assert.Equal((true, false), (first.LogEnabled, second.LogEnabled));
        Assert.Equal(new[] { "first" }, first.Lines);
        Assert.Empty(second.Lines);
        Assert.Equal(new[] { "[info] first" }, first.FileLines);
        Assert.Empty(second.FileLines);
        Assert.Equal(("first", "second"), (first.Slot, second.Slot));
    }

    [Fact]
    public async Task A_run_reaches_its_engine_and_store_after_an_await_on_a_started_thread_and_in_a_timer()
    {
        using var run = ProcessWide.Isolate();
        using var engine = new Engine().MakeCurrent();
        var store = PlayerStore.Current = new KeyValueStore(_folder);
        (Engine, KeyValueStore) Read() => (Engine.Current, PlayerStore.Current);

        // Forces the rest of the method to run as a continuation, so the first reading is taken
        // after a real suspension.
        await Task.Yield();
        var afterAwait = Read();
        var onPool = await Task.Run(Read);
        (Engine, KeyValueStore) onThread = default;
        var thread = new Thread(() => onThread = Read());
        thread.Start();
        thread.Join();
        var fromTimer = new TaskCompletionSource<(Engine, KeyValueStore)>();
        // Fires once after 1 ms, as the infinite period rules out repeats; the task source carries
        // the reading back to the awaiting test.
        using var timer = new Timer(_ => fromTimer.TrySetResult(Read()), null, 1, Timeout.Infinite);

        var expected = (engine, store);
        Assert.Equal(new[] { expected, expected, expected, expected }, new[] { afterAwait, onPool, onThread, await fromTimer.Task });
    }

    [Fact]
    public void A_thread_running_its_own_engine_leaves_the_engine_of_the_code_that_started_it()
    {
        using var run = ProcessWide.Isolate();
        using var game = new Engine().MakeCurrent();
        Engine? seenOnThread = null;

        // The thread starts with the flow of its creator but makes another engine current; that
        // change, and its undoing on dispose, must not travel back to the creator.
        var thread = new Thread(() =>
        {
            using var tool = new Engine().MakeCurrent();
            seenOnThread = Engine.Current;
        });
        thread.Start();
        thread.Join();

        Assert.NotNull(seenOnThread);
        Assert.NotSame(game, seenOnThread);
        Assert.Same(game, Engine.Current);
    }

    [Fact]
    public void A_run_starts_as_the_process_does_and_ending_it_brings_back_what_the_flow_had()
    {
        using var outer = ProcessWide.Isolate();
        using var outerEngine = new Engine().MakeCurrent();
        var outerStore = PlayerStore.Current = new KeyValueStore(_folder);
        Log.Enabled = false;
        ProcessWide.Slots.Set(new Marker("outer"));

        using (ProcessWide.Isolate())
        {
            Assert.False(Engine.HasCurrent);
            Assert.False(PlayerStore.IsOpen);
            Assert.True(Log.Enabled);
            Assert.Null(ProcessWide.Slots.Get<Marker>());
            // Resets the inner run only: the outer values checked after the block would be lost if
            // this reached further.
            ProcessWide.Reset();
        }

        Assert.Same(outerEngine, Engine.Current);
        Assert.Same(outerStore, PlayerStore.Current);
        Assert.False(Log.Enabled);
        Assert.Equal("outer", ProcessWide.Slots.Get<Marker>()?.Name);
    }

    [Fact]
    public void Reset_clears_the_run_but_keeps_a_capture_begun_before_it()
    {
        using var run = ProcessWide.Isolate();
        Log.WriteToStandardError = false;
        using var capture = new LogCapture();
        using var engine = new Engine().MakeCurrent();
        Log.Enabled = false;

        // The engine is dropped and Log.Enabled returns to true, yet the capture opened earlier
        // must still receive the next message.
        ProcessWide.Reset();
        Log.Info("after reset");

        Assert.False(Engine.HasCurrent);
        Assert.True(Log.Enabled);
        Assert.Equal(new[] { "after reset" }, capture.Messages(LogLevel.Info));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
