namespace Lifeline.Layout.Tests;

/// <summary>
/// The folders and C# files of the repository's source trees, as a reader of the tree sees them: build output,
/// hidden folders and the insides of data folders (level and skeleton content, licence texts) are left out,
/// since their names are not ours to choose.
/// </summary>
public static class SourceTrees
{
    public static readonly IReadOnlyList<string> Roots = ["src", "tests", "bench", "tools"];

    private static readonly HashSet<string> Skipped = ["bin", "obj", "TestResults"];
    private static readonly HashSet<string> DataFolders = ["content", "licenses"];

    /// <summary>Every folder below the roots, as a path relative to <paramref name="repository"/> with '/' separators.</summary>
    public static IEnumerable<string> Folders(string repository) =>
        Roots.Where(root => Directory.Exists(Path.Combine(repository, root)))
            .SelectMany(root => Below(repository, root));

    /// <summary>Every C# file in the folders that hold code, relative to <paramref name="repository"/>.</summary>
    public static IEnumerable<string> CSharpFiles(string repository) =>
        Roots.Concat(Folders(repository).Where(folder => !DataFolders.Contains(Path.GetFileName(folder))))
            .Where(folder => Directory.Exists(Path.Combine(repository, folder)))
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(repository, folder), "*.cs"))
            .Select(file => Relative(repository, file))
            .Order(StringComparer.Ordinal);

    /// <summary>The repository these tests were built from: the nearest folder above them holding Lifeline.slnx.</summary>
    public static string Repository()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Lifeline.slnx"))) return directory.FullName;
        }
        throw new InvalidOperationException($"no Lifeline.slnx above {AppContext.BaseDirectory}");
    }

    private static IEnumerable<string> Below(string repository, string folder)
    {
        foreach (var child in Directory.EnumerateDirectories(Path.Combine(repository, folder)).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(child);
            if (Skipped.Contains(name) || name.StartsWith('.')) continue;
            var relative = Relative(repository, child);
            yield return relative;
            if (DataFolders.Contains(name)) continue;
            foreach (var below in Below(repository, relative)) yield return below;
        }
    }

    private static string Relative(string repository, string path) =>
        Path.GetRelativePath(repository, path).Replace('\\', '/');
}
