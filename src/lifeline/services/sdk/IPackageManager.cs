namespace Lifeline.Services.Sdk;

/// <summary>The installed-app check cross-promotion asks before it offers another game. It may throw, as a platform bridge can.</summary>
public interface IPackageManager
{
    /// <summary>True when the app of <paramref name="package"/> is installed and can be started.</summary>
    bool HasLaunchIntentForPackage(string package);
}
