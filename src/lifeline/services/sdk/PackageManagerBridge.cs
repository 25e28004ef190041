using System.Text;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The desktop's installed-app check. An app counts as installed when its package is listed in
/// <see cref="ServiceSettings.InstalledPackages"/>, or when a desktop entry named after it (<c>PACKAGE.desktop</c>,
/// as this game's own installer and Flatpak name theirs) stands in one of the menu-entry folders and is not
/// hidden. The first folder holding the entry decides, so a user's hidden copy takes a system entry away as the
/// desktop's menus do. The package comes from remote data: only a well-formed package name is looked up, so it
/// can never reach outside those folders, and nothing is ever run.
/// </summary>
public sealed class PackageManagerBridge : IPackageManager
{
    private const long MaxEntryBytes = 64 * 1024;

    private readonly ServiceSettings _settings;
    private readonly IReadOnlyList<string> _entryFolders;

    /// <param name="entryFolders">The menu-entry folders, the one that takes precedence first (<see cref="DesktopEntryFolders.FromEnvironment"/>).</param>
    public PackageManagerBridge(ServiceSettings settings, IReadOnlyList<string> entryFolders)
    {
        _settings = settings;
        _entryFolders = entryFolders;
    }

    public bool HasLaunchIntentForPackage(string package)
    {
        if (_settings.InstalledPackages.Contains(package, StringComparer.Ordinal)) return true;
        if (!StoreLinks.IsPackageName(package)) return false;
        foreach (var folder in _entryFolders)
        {
            var path = Path.Combine(folder, package + ".desktop");
            if (File.Exists(path)) return !IsHidden(path);
        }
        return false;
    }

    // "Hidden=true" in the entry's own group means the entry was deleted; NoDisplay only keeps it off the menus.
    private static bool IsHidden(string path)
    {
        string text;
        try
        {
            text = Encoding.UTF8.GetString(RegularFile.ReadAtMost(path, MaxEntryBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Services: the desktop entry {path} could not be read ({e.Message}); its app is taken as not installed");
            return true;
        }
        var inEntryGroup = false;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('[')) inEntryGroup = line == "[Desktop Entry]";
            else if (inEntryGroup && line.Replace(" ", "") == "Hidden=true") return true;
        }
        return false;
    }
}
