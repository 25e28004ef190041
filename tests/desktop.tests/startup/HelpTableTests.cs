/*
 * Checks the table of flags in CommandLineFlags.All from three sides: the README must hold exactly
 * what CommandLine.MarkdownTable writes, each flag must show in the usage text and parse with a
 * sample value, and no name may occur twice. A flag added to the table is covered without a new
 * test, unless its value needs a format SampleValue doesn't know.
 */
using Lifeline.Desktop.Startup;

namespace Lifeline.Desktop.Tests.Startup;

/// <summary>The help, the README and the parser are made from one table of flags, so none of them can drift.</summary>
public class HelpTableTests
{
    [Fact]
    public void Readme_command_line_table_is_the_one_the_parser_uses()
    {
        // Line endings are made "\n" first, so a checkout with CRLF still matches the searches
        // below.
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var section = readme.IndexOf("\n## Command line\n", StringComparison.Ordinal);
        Assert.True(section >= 0, "the README has no \"Command line\" section");
        var start = readme.IndexOf("| Flag |", section, StringComparison.Ordinal);
        var end = readme.IndexOf("\n\n", start, StringComparison.Ordinal);
        // A blank line must follow the table; end + 1 keeps the last row's own newline, which
        // MarkdownTable writes too.
        var table = readme[start..(end + 1)];

        var expected = CommandLine.MarkdownTable();
        Assert.True(expected == table, $"the README's flag table is out of date; it should read:\n{expected}");
    }

    [Fact]
    public void Every_flag_is_in_the_help_and_is_accepted_by_the_parser()
    {
        foreach (var flag in CommandLineFlags.All)
        {
            // The trailing space keeps a synopsis from passing as the mere beginning of a longer
            // one.
            Assert.Contains($"{flag.Synopsis} ", CommandLine.Usage);
            var args = flag.TakesValue ? new[] { flag.Name, SampleValue(flag) } : new[] { flag.Name };
            var parsed = CommandLine.Parse(args);
            Assert.True(parsed.Error is null, $"{string.Join(' ', args)}: {parsed.Error}");
            // A flag that parses without effect would leave the defaults, so each sample must
            // differ from its option's default.
            Assert.NotEqual(new LaunchOptions(), parsed.Options);
        }
    }

    [Fact]
    public void Flag_names_are_unique()
    {
        // Long and short names share one list, so a short name equal to another flag's long name
        // fails too.
        var names = CommandLineFlags.All.SelectMany(f => f.ShortName is null ? [f.Name] : new[] { f.Name, f.ShortName }).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    private static string SampleValue(CommandLineFlag flag) => flag.ValueName switch
    {
        "N" => "3",
        "WxH" => "640x480",
        "TARGET" or "L:S|new" => "2:1",
        "K/N" => "1/6",
        _ => "x",
    };

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
            if (File.Exists(Path.Combine(directory.FullName, "Lifeline.slnx"))) return directory.FullName;
        throw new InvalidOperationException($"no Lifeline.slnx above {AppContext.BaseDirectory}");
    }
}
