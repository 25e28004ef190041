/*
 * Checks how two environment settings turn into the ordered list of folders searched for desktop
 * entries. Each row of Cases gives the two raw settings and the full list expected from them, and
 * the test feeds them in through a lookup delegate, not the process environment. The comparison
 * covers order and length as well as content.
 */
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services.Sdk;

public sealed class DesktopEntryFoldersTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// A bad user folder falls back to the home default, but a bad system entry is only dropped:
    /// "data" with "a:/b" gives the home folder and then /b/applications, with no system defaults
    /// added.
    /// </summary>
    public static TheoryData<string, string?, string?, string[]> Cases => new()
    {
        { "nothing set", null, null, [Path.Combine(Home, ".local/share/applications"), "/usr/local/share/applications", "/usr/share/applications"] },
        { "both set", "/data", "/a:/b", ["/data/applications", "/a/applications", "/b/applications"] },
        { "relative paths are ignored", "data", "a:/b", [Path.Combine(Home, ".local/share/applications"), "/b/applications"] },
        { "a folder named twice is looked in once", "/a", "/a:/b:/b", ["/a/applications", "/b/applications"] },
        { "empty settings mean the defaults", "", "", [Path.Combine(Home, ".local/share/applications"), "/usr/local/share/applications", "/usr/share/applications"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_user_folder_comes_first_then_each_system_folder_in_order(string situation, string? dataHome, string? dataDirs, string[] expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["XDG_DATA_DIRS"] = dataDirs };

        // A name missing from the dictionary comes back as null, so any other variable reads as
        // unset.
        var folders = DesktopEntryFolders.FromEnvironment(name => variables.GetValueOrDefault(name));

        Assert.True(expected.SequenceEqual(folders), $"{situation}: {string.Join(", ", folders)}");
    }
}
