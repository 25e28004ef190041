using Lifeline.App;

namespace Lifeline.Tests.Game.Level;

/// <summary>A throw-away copy of the shipped level files (the list and every step), for tests that damage or change them.</summary>
public sealed class LevelContentCopy : IDisposable
{
    private static readonly string Shipped = new GameOptions().ResolvedContentDirectory;

    public LevelContentCopy(string prefix)
    {
        Directory = System.IO.Directory.CreateTempSubdirectory(prefix).FullName;
        foreach (var file in System.IO.Directory.GetFiles(Path.Combine(Shipped, "levels"), "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Directory, Path.GetRelativePath(Shipped, file));
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The content folder holding the copy.</summary>
    public string Directory { get; }

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
