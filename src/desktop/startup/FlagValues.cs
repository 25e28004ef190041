/*
 * Checks a typed value, converts it and hands it to the caller's function, which builds the new
 * options; on a bad value that function is not called and a message is returned. Numbers are read
 * with NumberStyles.None and the invariant culture: digits only, so signs, spaces and separators
 * fail on every machine alike, as does a number too large for an int. RenderBench and Edit share
 * LevelAndStep, whose null means that the text has another form.
 */
using System.Globalization;
using Lifeline.App.Measuring;

namespace Lifeline.Desktop.Startup;

/// <summary>Reads the values of the flags that take more than free text, with a message when a value will not do.</summary>
internal static class FlagValues
{
    /// <summary>
    /// "30" passes; "0", "+5", "1,000" and "2147483648" all end in the same message.
    /// </summary>
    public static CommandLineResult Positive(string flag, string text, Func<int, LaunchOptions> with)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            return CommandLineResult.Failure($"{flag} needs a whole number of 1 or more, not '{text}'");
        return CommandLineResult.Success(with(n));
    }

    /// <summary>
    /// The limit itself is allowed: with 2048, "2048" passes and "2049" fails.
    /// </summary>
    public static CommandLineResult PositiveUpTo(int most, string flag, string text, Func<int, LaunchOptions> with)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > most)
            return CommandLineResult.Failure($"{flag} needs a whole number from 1 to {most}, not '{text}'");
        return CommandLineResult.Success(with(n));
    }

    /// <summary>
    /// The three forms cannot be confused: a growth target has three parts between colons, a step
    /// has two and "empty" has one.
    /// </summary>
    public static CommandLineResult RenderBench(string text, Func<RenderBenchTarget, LaunchOptions> with)
    {
        if (text == "empty") return CommandLineResult.Success(with(RenderBenchTarget.EmptyCanvas));
        if (Growth(text) is { } growth) return CommandLineResult.Success(with(growth));
        // This pattern does not match null, so a text that is no level and step falls through to
        // the message.
        return LevelAndStep(text) is var (level, step)
            ? CommandLineResult.Success(with(new RenderBenchTarget(level, step)))
            : CommandLineResult.Failure($"--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N " +
                                        $"(AXIS one of {string.Join(", ", GrowthStage.Axes.Select(a => a.Axis))}), not '{text}'");
    }

    /// <summary>
    /// "growth:riders:50" gives axis riders at size 50. With size 0 or an unknown axis the result
    /// is null, and the text then fails as a step too, having three parts.
    /// </summary>
    private static RenderBenchTarget? Growth(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 3 || parts[0] != "growth" || !GrowthStage.IsAxis(parts[1])) return null;
        return int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size >= 1
            ? RenderBenchTarget.Growth(parts[1], size)
            : null;
    }

    /// <summary>
    /// "3:2" gives level 3, step 2. Whether that step exists is not checked here; for the
    /// benchmark, RenderBenchRun does so once the catalog is loaded.
    /// </summary>
    private static (int Level, int Step)? LevelAndStep(string text)
    {
        var parts = text.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var step)
            && level >= 1 && step >= 1)
            return (level, step);
        return null;
    }

    public static CommandLineResult Edit(string text, Func<EditTarget, LaunchOptions> with)
    {
        // NewStep is stored as 0 and 0. LevelAndStep refuses zeros, so a typed "0:0" cannot pass
        // for a new step.
        if (text == "new") return CommandLineResult.Success(with(EditTarget.NewStep));
        return LevelAndStep(text) is var (level, step)
            ? CommandLineResult.Success(with(new EditTarget(level, step)))
            : CommandLineResult.Failure($"--edit needs LEVEL:STEP (both 1 or more) or 'new', not '{text}'");
    }

    public static CommandLineResult Part(string text, Func<(int, int), LaunchOptions> with)
    {
        var parts = text.Split('/');
        // The index needs no test against 0, since a minus sign does not parse. "0/6" to "5/6" are
        // the six shares, "0/1" is the whole and "6/6" is refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            && count >= 1 && index < count)
            return CommandLineResult.Success(with((index, count)));
        return CommandLineResult.Failure($"--difficulty-part needs K/N with 0 <= K < N, not '{text}'");
    }

    public static CommandLineResult WindowSize(string text, Func<(int, int), LaunchOptions> with)
    {
        var parts = text.Split('x', 'X');
        // The 100 equals WindowPlacement.MinimumSide, below which a stored size is not used at the
        // next start; keep the two together.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= 100 && height >= 100)
            return CommandLineResult.Success(with((width, height)));
        return CommandLineResult.Failure($"--window-size needs WIDTHxHEIGHT of at least 100x100, not '{text}'");
    }
}
