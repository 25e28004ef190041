/*
 * Creates a temporary folder with the object, fills it through With and WithProject, which return
 * the same object so that calls can be chained, and deletes it on Dispose.
 */
namespace Lifeline.Layout.Tests;

/// <summary>A throw-away repository of a few files, for checking what the layout rules find in it.</summary>
public sealed class FakeTree : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("lifeline-layout-").FullName;

    public FakeTree With(string path, string text = "")
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // A path given twice keeps only the later text.
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>
    /// A null namespace writes a project without the RootNamespace property.
    /// </summary>
    public FakeTree WithProject(string path, string? rootNamespace) =>
        With(path, rootNamespace == null
            ? "<Project Sdk=\"Microsoft.NET.Sdk\" />"
            : $"<Project Sdk=\"Microsoft.NET.Sdk\"><PropertyGroup><RootNamespace>{rootNamespace}</RootNamespace></PropertyGroup></Project>");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
