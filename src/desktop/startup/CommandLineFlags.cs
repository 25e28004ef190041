/*
 * Holds the command line as data: each row joins the text shown to the user with a function that
 * turns the options so far into a changed copy. CommandLine finds the row for an argument, makes
 * sure a value is there exactly when the row names one, and then calls that function. So "--frames
 * 30" reaches its row as "30", FlagValues turns it into a number, and the copy has Frames = 30.
 * Rows keep no state and see one flag at a time, so none can check a combination such as
 * --record-audio with --autoplay.
 */
namespace Lifeline.Desktop.Startup;

/// <summary>
/// Every flag the game understands, in the order --help and the README list them. The parser, the help
/// text and the README's table are all made from this list; a new flag is one row here.
/// </summary>
public static class CommandLineFlags
{
    /// <summary>
    /// Names and short names must be unique, as Find returns the first match and a second row would
    /// never be reached. Use Switch for a flag without a value, Text for one whose value is kept as
    /// typed, and the constructor when the value can be refused. The name handed to FlagValues
    /// serves its message only, so it must be kept equal to the row's. Defaults and limits in the
    /// help are plain text: the 600 frames of --render-bench repeat RenderBenchRun.DefaultFrames,
    /// and its axis names are typed out here while the error message takes them from
    /// GrowthStage.Axes.
    /// </summary>
    public static IReadOnlyList<CommandLineFlag> All { get; } =
    [
        CommandLineFlag.Text("--data-dir", "DIR", "keep the save, log and settings in DIR",
            (o, v) => o with { DataDirectory = v }),
        CommandLineFlag.Text("--content-dir", "DIR", "use the content folder DIR (levels and characters) instead of the shipped one; --edit saves there",
            (o, v) => o with { ContentDirectory = v }),
        CommandLineFlag.Text("--screenshot", "FILE", "write the canvas as a PNG after the last frame (60 frames unless --frames says)",
            (o, v) => o with { ScreenshotPath = v }),
        CommandLineFlag.Text("--window-screenshot", "FILE", "write the whole window, letterbox included, as a PNG after the last frame",
            (o, v) => o with { WindowScreenshotPath = v }),
        new("--frames", "N", "stop after N frames",
            (o, v) => FlagValues.Positive("--frames", v, n => o with { Frames = n })),
        CommandLineFlag.Text("--page", "NAME", "open the current level's first step and show page NAME there",
            (o, v) => o with { Page = v }),
        CommandLineFlag.Switch("--gallery", "show every character skin side by side", o => o with { Gallery = true }),
        new("--level", "N", "start at level N",
            (o, v) => FlagValues.Positive("--level", v, n => o with { Level = n })),
        CommandLineFlag.Switch("--verify-levels", "play every shipped step (or those of --content-dir) by its stored solution, headless, and report",
            o => o with { VerifyLevels = true }),
        new("--autoplay", "N", "play N steps in a row through the real input path, headless, and exit",
            (o, v) => FlagValues.Positive("--autoplay", v, n => o with { Autoplay = n })),
        new("--record-audio", "FILE", "with --autoplay, write everything the game played as a WAV file",
            (o, v) => CommandLineResult.Success(o with { RecordAudioPath = v })),
        CommandLineFlag.Switch("--events", "show the latest analytics events over the game", o => o with { Events = true }),
        CommandLineFlag.Switch("--debug-log", "keep the debug lines in the log (and on the terminal) whatever the remote switches say; warnings and errors are always written",
            o => o with { DebugLog = true }),
        new("--window-size", "WxH", "open the window at W by H pixels (540x960 the first time, then as it was left)",
            (o, v) => FlagValues.WindowSize(v, size => o with { WindowSize = size })),
        CommandLineFlag.Switch("--demo-surface", "show the drawing surface's test card", o => o with { DemoSurface = true }),
        CommandLineFlag.Switch("--demo-scene", "show the engine's renderer showcase scene", o => o with { DemoScene = true }),
        CommandLineFlag.Switch("--vector-characters", "draw characters shape by shape instead of from their atlas (to compare)",
            o => o with { VectorCharacters = true }),
        CommandLineFlag.Switch("--difficulty", "measure every step's difficulty with a population of made-up players, print the table and check it against the designed curve (with --level N: only that level's steps)",
            o => o with { Difficulty = true }),
        new("--difficulty-plays", "N", "players per step (120 by default)",
            (o, v) => FlagValues.Positive("--difficulty-plays", v, n => o with { DifficultyPlays = n })),
        new("--difficulty-jobs", "N", "measuring processes side by side (6 by default)",
            (o, v) => FlagValues.Positive("--difficulty-jobs", v, n => o with { DifficultyJobs = n })),
        new("--difficulty-plot", "FILE", "also draw the measured and the designed curve as a PNG",
            (o, v) => CommandLineResult.Success(o with { DifficultyPlot = v })),
        new("--difficulty-part", "K/N", "measure every Nth step from the Kth (0-based) and print one line each; how --difficulty shares the work out",
            (o, v) => FlagValues.Part(v, part => o with { DifficultyPart = part })),
        CommandLineFlag.Text("--meta-preview", "NAME", "show one reward screen on its own (developer view)",
            (o, v) => o with { MetaPreview = v }),
        new("--render-bench", "TARGET",
            "time N frames (--frames N, 600 by default) in the window of TARGET: L:S, level L step S replayed by its solution; " +
            "empty, an empty canvas; growth:AXIS:N, the benchmark's growth scene AXIS (riders, beams_and_guns or colliders) " +
            "grown to N; and print the figures; with --screenshot FILE, write frame N as a PNG instead",
            (o, v) => FlagValues.RenderBench(v, target => o with { RenderBench = target })),
        new("--edit", "L:S|new",
            "open level L step S in the level editor, or a new step with 'new' (keys: Delete, Ctrl+D, Ctrl+Z, Ctrl+Shift+Z, arrows, " +
            "Q/E turn, -/= size, G grid, P play, Esc back, K keep the won play, Ctrl+S save)",
            (o, v) => FlagValues.Edit(v, target => o with { Edit = target })),
        CommandLineFlag.Text("--write-icon", "FILE", "draw the game's icon as a PNG of --icon-size pixels and exit",
            (o, v) => o with { IconPath = v }),
        new("--icon-size", "N", "the icon's width and height in pixels, up to 2048 (256 by default)",
            (o, v) => FlagValues.PositiveUpTo(2048, "--icon-size", v, n => o with { IconSize = n })),
        CommandLineFlag.Switch("--check-window", "open a hidden window and exit: 0 when this machine can show the game",
            o => o with { CheckWindow = true }),
        CommandLineFlag.Switch("--version", "print the version and the commit it was built from", o => o with { Version = true }),
        CommandLineFlag.Switch("--help", "show this help", o => o with { Help = true }, shortName: "-h"),
    ];

    /// <summary>The row for <paramref name="flag"/> (long or short form), or null.</summary>
    public static CommandLineFlag? Find(string flag) => All.FirstOrDefault(f => f.Name == flag || f.ShortName == flag);
}
