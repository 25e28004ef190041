namespace Lifeline.Bench;

/// <summary>Where the Release build and the published game beside this checkout are, if they were made.</summary>
public static class GameBuild
{
    /// <summary>src/desktop's Release Lifeline.dll (from 'dotnet build -c Release src/desktop'); null when not built.</summary>
    public static string? Find() => Existing("src", "desktop", "bin", "Release", "net10.0", "Lifeline.dll");

    /// <summary>The ReadyToRun Lifeline.dll from 'dotnet publish -c Release src/desktop'; null when not published.</summary>
    public static string? FindPublished() => Existing("src", "desktop", "bin", "Release", "net10.0", "linux-x64", "publish", "Lifeline.dll");

    private static string? Existing(params string[] relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Lifeline.slnx"))) continue;
            var game = Path.Combine([dir.FullName, .. relative]);
            return File.Exists(game) ? game : null;
        }
        return null;
    }
}
