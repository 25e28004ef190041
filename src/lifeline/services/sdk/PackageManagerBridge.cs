namespace Lifeline.Services.Sdk;

/// <summary>
/// The desktop's stand-in for the platform's package manager: an app counts as installed when its package
/// is listed in <see cref="ServiceSettings.InstalledPackages"/>. <see cref="LaunchIntentLookup"/> may throw,
/// as the real bridge can.
/// </summary>
public sealed class PackageManagerBridge
{
    public PackageManagerBridge(ServiceSettings settings) =>
        LaunchIntentLookup = package => settings.InstalledPackages.Contains(package, StringComparer.Ordinal);

    public Func<string, bool> LaunchIntentLookup { get; set; }

    /// <summary>True when the package has a launch intent (is installed and can be started).</summary>
    public bool HasLaunchIntentForPackage(string package) => LaunchIntentLookup(package);
}
