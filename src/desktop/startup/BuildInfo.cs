using System.Reflection;

namespace Lifeline.Desktop.Startup;

/// <summary>The version of this build and the commit it was built from, as the build stamped them into the executable.</summary>
public static class BuildInfo
{
    /// <summary>"1.0.0 (commit 837b6e8...)", or "(commit unknown)" for a build made outside a git checkout.</summary>
    public static string Describe(Assembly assembly) =>
        Describe(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                 ?? assembly.GetName().Version?.ToString(3));

    /// <summary>The build's own stamp is "VERSION+COMMIT"; the commit part is missing when git was not there.</summary>
    internal static string Describe(string? stamped)
    {
        if (string.IsNullOrWhiteSpace(stamped)) return "(version and commit unknown)";
        var plus = stamped.IndexOf('+');
        return plus < 0
            ? $"{stamped} (commit unknown)"
            : $"{stamped[..plus]} (commit {stamped[(plus + 1)..]})";
    }
}
