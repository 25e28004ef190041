/*
 * Turns the argument list into LaunchOptions, or into a failure with a message for the user. Parse
 * walks the arguments, Split separates an inline value from its flag, and ApplyOne decides whether
 * the flag is a switch, takes a value or is unknown. Each accepted flag yields a changed copy of
 * the options, which is passed on to the next one. The index travels by reference, because a value
 * may use up the following argument.
 */
using System.Globalization;

namespace Lifeline.Desktop.Startup;

/// <summary>Parses the game's command line. Values follow their flag ("--frames 30" or "--frames=30").</summary>
public static class CommandLine
{
    /// <summary>
    /// The defaults quoted here are plain text. The 60 screenshot frames are set in Program and the
    /// 540x960 window in HostOptions, so a change there must be repeated here.
    /// </summary>
    public const string Usage =
        """
        Usage: Lifeline [options]

          --data-dir DIR            keep saves and settings in DIR
          --page NAME               open the named page first
          --meta-preview NAME       show one meta screen alone (developer view)
          --gallery                 show the gallery of game objects
          --level N                 start level N (1 or more)
          --autoplay N              play N steps headless by their solutions and exit
          --verify-levels           check every level and exit
          --events                  print game events to standard output
          --frames N                stop after N frames
          --screenshot FILE         write the canvas as a PNG after the last frame (default 60 frames)
          --window-screenshot FILE  write the whole window, bars included, as a PNG after the last frame
          --window-size WxH         open the window at W by H pixels (default 540x960)
          --demo-surface            draw the renderer test card instead of the game
          --demo-scene              show the engine's renderer showcase scene instead of the game
          --render-bench L:S|empty  time --frames N rendered frames (default 600) of level L step S played by
                                    its solution, or of an empty canvas, uncapped, and print median and p99
          --difficulty              measure every step's difficulty with a population of made-up players,
                                    print the table and check it against the designed curve (--level N:
                                    only that level's steps)
          --difficulty-plays N      players per step (default 120)
          --difficulty-jobs N       measuring processes side by side (default 6)
          --difficulty-plot FILE    also draw the measured and the designed curve as a PNG
          --difficulty-part K/N     measure every Nth step from the Kth (0-based) and print one line each;
                                    how --difficulty shares the work out
          --help                    show this help
        """;

    /// <summary>
    /// Reading stops at the first bad argument and returns its failure, so later ones are not
    /// looked at. No arguments give the default options, and a repeated flag keeps its last value:
    /// "--level 2 --level 5" starts level 5.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            var result = ApplyOne(options, flag, inlineValue, args, ref i);
            if (result.Options is null) return result;
            options = result.Options;
        }
        return CommandLineResult.Success(options);
    }

    private static CommandLineResult ApplyOne(
        LaunchOptions options, string flag, string? inlineValue, IReadOnlyList<string> args, ref int i)
    {
        // Switches are tried first and refuse an inline value, so "--gallery=1" fails. A separate
        // word after a switch is not consumed and is judged as an argument of its own.
        if (WithSwitch(options, flag) is { } switched)
            return inlineValue is null ? CommandLineResult.Success(switched) : CommandLineResult.Failure($"{flag} takes no value");
        // The next argument is taken only when there was no "=" at all: "--frames 30" moves the
        // index on by one and "--frames=30" leaves it. With "--frames=" the value is empty, not
        // null, so nothing is taken and WithValue reports the missing value.
        if (IsValueFlag(flag))
            return WithValue(options, flag, inlineValue ?? TakeNext(args, ref i));
        return CommandLineResult.Failure(flag.StartsWith('-')
            ? $"unknown option '{flag}' (see --help)"
            : $"unexpected argument '{flag}' (see --help)");
    }

    /// <summary>
    /// Null means the flag is not a switch, which sends ApplyOne on to the value flags; it is not
    /// an error in itself.
    /// </summary>
    private static LaunchOptions? WithSwitch(LaunchOptions options, string flag) => flag switch
    {
        "--gallery" => options with { Gallery = true },
        "--verify-levels" => options with { VerifyLevels = true },
        "--events" => options with { Events = true },
        "--help" or "-h" => options with { Help = true },
        "--demo-surface" => options with { DemoSurface = true },
        "--demo-scene" => options with { DemoScene = true },
        "--difficulty" => options with { Difficulty = true },
        _ => null,
    };

    private static CommandLineResult WithValue(LaunchOptions options, string flag, string? value)
    {
        // Covers both a flag with nothing usable after it (null) and an empty value, so the
        // parsers below are given at least one character.
        if (string.IsNullOrEmpty(value))
            return CommandLineResult.Failure($"{flag} needs a value");

        // The last arm stands for --window-size, the one flag that IsValueFlag accepts and that
        // has no arm by name. A flag added to IsValueFlag without an arm here would have its value
        // read as a window size.
        return flag switch
        {
            "--data-dir" => CommandLineResult.Success(options with { DataDirectory = value }),
            "--screenshot" => CommandLineResult.Success(options with { ScreenshotPath = value }),
            "--window-screenshot" => CommandLineResult.Success(options with { WindowScreenshotPath = value }),
            "--page" => CommandLineResult.Success(options with { Page = value }),
            "--meta-preview" => CommandLineResult.Success(options with { MetaPreview = value }),
            "--frames" => Positive(flag, value, n => options with { Frames = n }),
            "--level" => Positive(flag, value, n => options with { Level = n }),
            "--autoplay" => Positive(flag, value, n => options with { Autoplay = n }),
            "--render-bench" => RenderBench(value, target => options with { RenderBench = target }),
            "--difficulty-plays" => Positive(flag, value, n => options with { DifficultyPlays = n }),
            "--difficulty-jobs" => Positive(flag, value, n => options with { DifficultyJobs = n }),
            "--difficulty-plot" => CommandLineResult.Success(options with { DifficultyPlot = value }),
            "--difficulty-part" => Part(value, part => options with { DifficultyPart = part }),
            _ => WindowSize(value, size => options with { WindowSize = size }),
        };
    }

    /// <summary>The argument after the flag, unless it is itself a flag: that is never taken as a value.</summary>
    private static string? TakeNext(IReadOnlyList<string> args, ref int i) =>
        i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;

    /// <summary>
    /// Checked before a value is looked for, so an unknown flag is reported as unknown and not as
    /// lacking a value. The list must be kept in step with the arms of WithValue.
    /// </summary>
    private static bool IsValueFlag(string flag) => flag is "--data-dir" or "--screenshot" or "--window-screenshot"
        or "--page" or "--meta-preview" or "--frames" or "--level" or "--autoplay" or "--window-size" or "--render-bench"
        or "--difficulty-plays" or "--difficulty-jobs" or "--difficulty-plot" or "--difficulty-part";

    private static (string Flag, string? InlineValue) Split(string arg)
    {
        // Only the first "=" splits, so "--screenshot=a=b.png" keeps "a=b.png" as its value. The
        // position must be above 2 to leave at least one character of name after the dashes:
        // "--=x" stays whole and ends up as an unknown option. Arguments with a single dash are
        // not split.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static CommandLineResult Positive(string flag, string text, Func<int, LaunchOptions> with)
    {
        // NumberStyles.None allows digits only, so signs, spaces and separators fail, as does a
        // number too large for an int. A "0" does parse and is stopped by the lower bound.
        // TakeNext lets "-3" through as a value because it has a single dash, so it is refused
        // here with this message.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            return CommandLineResult.Failure($"{flag} needs a whole number of 1 or more, not '{text}'");
        return CommandLineResult.Success(with(n));
    }

    private static CommandLineResult RenderBench(string text, Func<RenderBenchTarget, LaunchOptions> with)
    {
        // The word is matched exactly, in lower case, before the text is treated as a pair of
        // numbers. Otherwise "3:2" means level 3, step 2, and both count from 1.
        if (text == "empty") return CommandLineResult.Success(with(RenderBenchTarget.EmptyCanvas));
        var parts = text.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var step)
            && level >= 1 && step >= 1)
            return CommandLineResult.Success(with(new RenderBenchTarget(level, step)));
        return CommandLineResult.Failure($"--render-bench needs LEVEL:STEP (both 1 or more) or 'empty', not '{text}'");
    }

    private static CommandLineResult Part(string text, Func<(int, int), LaunchOptions> with)
    {
        // The index counts from 0 and must stay below the count: "0/6" to "5/6" are the six parts
        // of a whole, while "6/6" is refused. A negative index can't get through, because a sign
        // doesn't parse.
        var parts = text.Split('/');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            && count >= 1 && index < count)
            return CommandLineResult.Success(with((index, count)));
        return CommandLineResult.Failure($"--difficulty-part needs K/N with 0 <= K < N, not '{text}'");
    }

    private static CommandLineResult WindowSize(string text, Func<(int, int), LaunchOptions> with)
    {
        // Either case of the letter separates the sides, so "540x960" and "540X960" are equal. The
        // lower bound applies to each side, so "99x960" fails. It is the same number as
        // WindowPlacement.MinimumSide but written out separately, so the two need changing
        // together.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= 100 && height >= 100)
            return CommandLineResult.Success(with((width, height)));
        return CommandLineResult.Failure($"--window-size needs WIDTHxHEIGHT of at least 100x100, not '{text}'");
    }
}
