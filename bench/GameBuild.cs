namespace Lifeline.Bench;

/// <summary>Where the Release build of the game beside this checkout is, if it was built.</summary>
public static class GameBuild
{
    /// <summary>src/desktop's Release Lifeline.dll under the folder holding Lifeline.slnx, looked for upwards; null when not built.</summary>
    public static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Lifeline.slnx"))) continue;
            var game = Path.Combine(dir.FullName, "src", "desktop", "bin", "Release", "net10.0", "Lifeline.dll");
            return File.Exists(game) ? game : null;
        }
        return null;
    }
}
