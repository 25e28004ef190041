/*
 * Copies the shipped levels into a fresh temporary directory, gives out the paths of the files in
 * it and deletes it all on Dispose, so that a save in one test reaches neither the shipped files
 * nor another test.
 */
namespace Lifeline.Tests.Game.Editor;

/// <summary>A throw-away copy of the shipped levels, so a test can save into it.</summary>
internal sealed class EditorContent : IDisposable
{
    public EditorContent()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("lifeline-editor-").FullName;
        var levels = Path.Combine(Directory, "levels");
        // File.Copy creates no folders, so this one must exist first.
        System.IO.Directory.CreateDirectory(Path.Combine(levels, "steps"));
        foreach (var file in System.IO.Directory.GetFiles(Path.Combine(Shipped, "levels"), "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(levels, Path.GetRelativePath(Path.Combine(Shipped, "levels"), file)));
    }

    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "content");

    public string Directory { get; }

    /// <summary>
    /// Scene 2 gives scene_002.json.
    /// </summary>
    public string StepFile(int scene) => Path.Combine(Directory, "levels", "steps", $"scene_{scene:000}.json");

    public string LevelsFile => Path.Combine(Directory, "levels", "levels.json");

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
