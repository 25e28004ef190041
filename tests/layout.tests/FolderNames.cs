using System.Text.RegularExpressions;

namespace Lifeline.Layout.Tests;

/// <summary>
/// How folders are named and what namespace a folder stands for. A folder is lower-case words joined by hyphens;
/// a test project's folder is the name of what it tests followed by ".tests". In a namespace each word is
/// capitalised and the hyphens dropped; a two-letter word is an acronym and all capitals ("ui" is UI).
/// </summary>
public static partial class FolderNames
{
    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*(\\.tests)?$")]
    private static partial Regex WellFormed();

    public static bool IsWellFormed(string name) => WellFormed().IsMatch(name);

    /// <summary>The folders of the source trees whose names are not well formed.</summary>
    public static IEnumerable<string> Violations(string repository) =>
        SourceTrees.Folders(repository).Where(folder => !IsWellFormed(Path.GetFileName(folder)));

    /// <summary>The namespace part of a folder path relative to its project ("game/ui" is "Game.UI").</summary>
    public static string NamespacePart(string relativeFolder) =>
        string.Join('.', relativeFolder.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Word));

    private static string Word(string folder) =>
        string.Concat(folder.Split('-', '.').Select(word =>
            word.Length == 2 ? word.ToUpperInvariant() : char.ToUpperInvariant(word[0]) + word[1..]));
}
