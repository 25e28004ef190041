/*
 * Checks the version text in two steps: first the formatting of a given stamp, then the stamp on
 * the real game assembly. Describe splits the stamp at the plus sign, and a part that is absent is
 * reported as unknown.
 */
using System.Text.RegularExpressions;
using Lifeline.Desktop.Startup;

namespace Lifeline.Desktop.Tests.Startup;

public class BuildInfoTests
{
    [Theory]
    [InlineData("1.0.0+837b6e8fa3bbfa1d7c25d604676742a82eccf944", "1.0.0 (commit 837b6e8fa3bbfa1d7c25d604676742a82eccf944)")]
    [InlineData("2.3.1", "2.3.1 (commit unknown)")]
    [InlineData("", "(version and commit unknown)")]
    [InlineData(null, "(version and commit unknown)")]
    public void Describe_names_the_version_and_the_commit(string? stamped, string expected) =>
        Assert.Equal(expected, BuildInfo.Describe(stamped));

    [Fact]
    public void The_game_is_stamped_with_its_version_and_commit()
    {
        // CommandLine serves only to reach the game's assembly rather than the test's.
        var described = BuildInfo.Describe(typeof(CommandLine).Assembly);

        // A build outside a git checkout has no commit to name, and says so.
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+ \(commit ([0-9a-f]{7,40}|unknown)\)$"), described);
    }
}
