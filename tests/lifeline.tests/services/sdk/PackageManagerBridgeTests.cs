/*
 * Writes real desktop-entry files into a temporary tree and asks the bridge about one package name
 * per case. The constructor lays out a user folder, a system folder and a settings entry, and
 * Dispose removes the tree. xUnit builds a new instance for each case, so the rows share no files.
 */
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services.Sdk;

/// <summary>The desktop's installed-app check over real desktop-entry folders: the user's first, then the system's.</summary>
public sealed class PackageManagerBridgeTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lifeline-apps-").FullName;
    private readonly PackageManagerBridge _packages;

    public PackageManagerBridgeTests()
    {
        var user = Path.Combine(_root, "user");
        var system = Path.Combine(_root, "system");
        WriteEntry(user, "com.publisher.user", "");
        // The same package has a plain entry in the system folder, so a false answer shows that
        // the first folder holding an entry decides.
        WriteEntry(user, "com.publisher.hidden", "Hidden=true\n");
        WriteEntry(system, "com.publisher.hidden", "");
        WriteEntry(system, "com.publisher.system", "NoDisplay=true\n");
        // The extra text opens a second group, so this Hidden key belongs to the action and not to
        // the application's entry.
        WriteEntry(system, "com.publisher.shown", "[Desktop Action Hide]\nHidden=true\n");
        // This file really exists one level above the searched folders, so "../outside" has to
        // fail because of the name itself and not for want of a file.
        File.WriteAllText(Path.Combine(_root, "outside.desktop"), "[Desktop Entry]\nType=Application\n");
        var settings = new ServiceSettings { InstalledPackages = { "com.publisher.listed" } };
        // The last folder is never created, so the lookup must get past a missing folder without
        // throwing.
        _packages = new PackageManagerBridge(settings, [user, system, Path.Combine(_root, "missing")]);
    }

    [Theory]
    [InlineData("listed in the service settings", "com.publisher.listed", true)]
    [InlineData("an entry in the user's folder", "com.publisher.user", true)]
    [InlineData("an entry kept off the menus is still installed", "com.publisher.system", true)]
    [InlineData("a Hidden key outside the entry's own group", "com.publisher.shown", true)]
    [InlineData("the user's entry hides the system's", "com.publisher.hidden", false)]
    [InlineData("no entry anywhere", "com.publisher.absent", false)]
    [InlineData("a name that climbs out of the folder", "../outside", false)]
    [InlineData("a name that reaches another folder's entry", "../system/com.publisher.system", false)]
    [InlineData("an empty name", "", false)]
    public void An_app_is_installed_when_listed_or_named_by_a_desktop_entry_not_hidden(string situation, string package, bool installed) =>
        Assert.True(installed == _packages.HasLaunchIntentForPackage(package), situation);

    private static void WriteEntry(string folder, string package, string extra)
    {
        Directory.CreateDirectory(folder);
        // The extra text goes last: a bare key lands in the main group, while a group header ends
        // that group.
        File.WriteAllText(Path.Combine(folder, package + ".desktop"), $"[Desktop Entry]\nType=Application\nName={package}\nExec={package}\n{extra}");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
