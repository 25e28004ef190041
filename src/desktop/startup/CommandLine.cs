/*
 * Turns the argument list into one LaunchOptions value, left to right: each argument is split at
 * its equals sign, looked up in the flag table and applied to the options built so far. The first
 * failure ends the parse and is returned in place of them. The index is passed by reference,
 * because a flag may also use up the argument after it. The help and the Markdown table walk the
 * same rows but share no state with the parser.
 */
using System.Text;

namespace Lifeline.Desktop.Startup;

/// <summary>
/// Parses the game's command line by the rows of <see cref="CommandLineFlags"/>, and writes the help and the
/// README's table from the same rows. Values follow their flag ("--frames 30" or "--frames=30").
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Zero-based column where the help text starts, which leaves HelpWidth - HelpColumn = 80
    /// characters for each line of it.
    /// </summary>
    private const int HelpColumn = 30;
    private const int HelpWidth = 110;

    public static string Usage { get; } = BuildUsage();

    /// <summary>
    /// An empty list gives the default options. When a flag is repeated the later one wins:
    /// "--frames 30 --frames 60" ends with 60.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            var result = ApplyOne(options, flag, inlineValue, args, ref i);
            // Null options mark a failure; whatever earlier flags had set is dropped with them.
            if (result.Options is null) return result;
            options = result.Options;
        }
        return CommandLineResult.Success(options);
    }

    /// <summary>The README's table of flags, in Markdown.</summary>
    public static string MarkdownTable()
    {
        var table = new StringBuilder("| Flag | What it does |\n|---|---|\n");
        foreach (var flag in CommandLineFlags.All)
        {
            var names = flag.ShortName is null ? $"`{flag.Synopsis}`" : $"`{flag.ShortName}`, `{flag.Synopsis}`";
            // A bar inside a table cell ends the cell, even inside backticks, unless escaped.
            table.Append($"| {EscapeBars(names)} | {EscapeBars(flag.Help)} |\n");
        }
        return table.ToString();
    }

    private static string EscapeBars(string cell) => cell.Replace("|", "\\|", StringComparison.Ordinal);

    private static CommandLineResult ApplyOne(
        LaunchOptions options, string flag, string? inlineValue, IReadOnlyList<string> args, ref int i)
    {
        // The match is exact, case included. The leading dash only decides which of the two
        // messages fits.
        if (CommandLineFlags.Find(flag) is not { } row)
            return CommandLineResult.Failure(flag.StartsWith('-')
                ? $"unknown option '{flag}' (see --help)"
                : $"unexpected argument '{flag}' (see --help)");
        // The test is for null, not empty, so "--gallery=" is refused too. In "--gallery yes" the
        // word is left for the next round, which reports it as unexpected.
        if (!row.TakesValue)
            return inlineValue is null ? row.Apply(options, "") : CommandLineResult.Failure($"{flag} takes no value");
        // An inline value wins, even an empty one: "--frames=" fails instead of taking the next
        // argument. TakeNext moves the index past what it takes. It refuses only a double dash, so
        // "--frames -5" gets as far as the number check and fails there.
        var value = inlineValue ?? TakeNext(args, ref i);
        return string.IsNullOrEmpty(value) ? CommandLineResult.Failure($"{flag} needs a value") : row.Apply(options, value);
    }

    /// <summary>The argument after the flag, unless it is itself a flag: that is never taken as a value.</summary>
    private static string? TakeNext(IReadOnlyList<string> args, ref int i) =>
        i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;

    private static (string Flag, string? InlineValue) Split(string arg)
    {
        // Only the first equals sign splits, so "--data-dir=a=b" gives the value "a=b". An index
        // above 2 demands a name after the dashes; "--=x" stays whole and is reported as unknown.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static string BuildUsage()
    {
        var usage = new StringBuilder("Usage: Lifeline [options]\n\n");
        foreach (var flag in CommandLineFlags.All)
        {
            var names = flag.ShortName is null ? flag.Synopsis : $"{flag.ShortName}, {flag.Synopsis}";
            var lines = Wrap(flag.Help, HelpWidth - HelpColumn);
            usage.Append(("  " + names).PadRight(HelpColumn - 1));
            // Names of 27 characters or more would leave less than two spaces before the help, so
            // the help moves to a line of its own, indented to the same column.
            if (names.Length + 2 >= HelpColumn - 1) usage.Append('\n').Append(new string(' ', HelpColumn - 1));
            usage.Append(' ').Append(string.Join("\n" + new string(' ', HelpColumn), lines)).Append('\n');
        }
        return usage.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// Fills lines greedily. A word longer than the width is never broken but gets its own line,
    /// and an empty text gives one empty line.
    /// </summary>
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' '))
        {
            // The 1 is the joining space: with width 80, a line of 75 takes a word of 4 but not
            // one of 5.
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        lines.Add(line.ToString());
        return lines;
    }
}
