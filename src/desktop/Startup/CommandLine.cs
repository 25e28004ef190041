using System.Globalization;

namespace Lifeline.Desktop.Startup;

/// <summary>Parses the game's command line. Values follow their flag ("--frames 30" or "--frames=30").</summary>
public static class CommandLine
{
    public const string Usage =
        """
        Usage: Lifeline [options]

          --data-dir DIR            keep saves and settings in DIR
          --page NAME               open the named page first
          --gallery                 show the gallery of game objects
          --level N                 start level N (1 or more)
          --autoplay N              let the game play N levels by itself
          --verify-levels           check every level and exit
          --events                  print game events to standard output
          --frames N                stop after N frames
          --screenshot FILE         write the canvas as a PNG after the last frame (default 60 frames)
          --window-screenshot FILE  write the whole window, bars included, as a PNG after the last frame
          --window-size WxH         open the window at W by H pixels (default 540x960)
          --demo-surface            draw the renderer test card instead of the game
          --help                    show this help
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            string? Value()
            {
                if (inlineValue is not null) return inlineValue;
                // A following flag is never taken as this flag's value.
                return i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            }

            var next = Apply(options, flag, inlineValue, Value);
            if (next.Error is not null) return next;
            options = next.Options!;
        }
        return CommandLineResult.Success(options);
    }

    private static CommandLineResult Apply(LaunchOptions options, string flag, string? inlineValue, Func<string?> value)
    {
        switch (flag)
        {
            case "--gallery": return Switch(options with { Gallery = true }, flag, inlineValue);
            case "--verify-levels": return Switch(options with { VerifyLevels = true }, flag, inlineValue);
            case "--events": return Switch(options with { Events = true }, flag, inlineValue);
            case "--help" or "-h": return Switch(options with { Help = true }, flag, inlineValue);
            case "--demo-surface": return Switch(options with { DemoSurface = true }, flag, inlineValue);
        }

        if (!IsValueFlag(flag))
            return CommandLineResult.Failure(flag.StartsWith('-')
                ? $"unknown option '{flag}' (see --help)"
                : $"unexpected argument '{flag}' (see --help)");

        var text = value();
        if (string.IsNullOrEmpty(text))
            return CommandLineResult.Failure($"{flag} needs a value");

        return flag switch
        {
            "--data-dir" => CommandLineResult.Success(options with { DataDirectory = text }),
            "--screenshot" => CommandLineResult.Success(options with { ScreenshotPath = text }),
            "--window-screenshot" => CommandLineResult.Success(options with { WindowScreenshotPath = text }),
            "--page" => CommandLineResult.Success(options with { Page = text }),
            "--frames" => Positive(flag, text, n => options with { Frames = n }),
            "--level" => Positive(flag, text, n => options with { Level = n }),
            "--autoplay" => Positive(flag, text, n => options with { Autoplay = n }),
            _ => WindowSize(text, size => options with { WindowSize = size }),
        };
    }

    private static bool IsValueFlag(string flag) => flag is "--data-dir" or "--screenshot" or "--window-screenshot"
        or "--page" or "--frames" or "--level" or "--autoplay" or "--window-size";

    private static (string Flag, string? InlineValue) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static CommandLineResult Switch(LaunchOptions options, string flag, string? inlineValue) =>
        inlineValue is null
            ? CommandLineResult.Success(options)
            : CommandLineResult.Failure($"{flag} takes no value");

    private static CommandLineResult Positive(string flag, string text, Func<int, LaunchOptions> with)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            return CommandLineResult.Failure($"{flag} needs a whole number of 1 or more, not '{text}'");
        return CommandLineResult.Success(with(n));
    }

    private static CommandLineResult WindowSize(string text, Func<(int, int), LaunchOptions> with)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= 100 && height >= 100)
            return CommandLineResult.Success(with((width, height)));
        return CommandLineResult.Failure($"--window-size needs WIDTHxHEIGHT of at least 100x100, not '{text}'");
    }
}
