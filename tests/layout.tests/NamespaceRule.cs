using System.Xml.Linq;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lifeline.Layout.Tests;

/// <summary>
/// Every C# file's namespace is its project's root namespace followed by the file's folder below the project
/// (<see cref="FolderNames.NamespacePart"/>). A file with top-level statements or assembly attributes may have
/// no namespace, as long as it declares no type. The game's fixed names keep their own namespace,
/// <c>GameTool</c>, and nothing else may join them there.
/// </summary>
public static class NamespaceRule
{
    public const string FixedNamespace = "GameTool";

    public static readonly IReadOnlySet<string> FixedNames =
        new HashSet<string> { "EventDispatcher", "EventDispatcherExtension", "UIManager", "AudioManager" };

    /// <summary>One line per file that breaks the rule, naming the file, what it declares and what it should.</summary>
    public static IEnumerable<string> Violations(string repository)
    {
        var roots = new Dictionary<string, string?>();
        foreach (var file in SourceTrees.CSharpFiles(repository))
        {
            var project = ProjectOf(repository, Path.GetDirectoryName(file)!.Replace('\\', '/'), roots);
            if (project == null)
            {
                yield return $"{file}: belongs to no project";
                continue;
            }
            var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(repository, file)));
            foreach (var violation in Check(file, Expected(file, project.Value), (CompilationUnitSyntax)tree.GetRoot()))
                yield return violation;
        }
    }

    private static IEnumerable<string> Check(string file, string expected, CompilationUnitSyntax unit)
    {
        foreach (var type in unit.Members.OfType<MemberDeclarationSyntax>().Where(IsType))
            yield return $"{file}: declares {NameOf(type)} outside any namespace, expected {expected}";
        foreach (var declaration in unit.Members.OfType<BaseNamespaceDeclarationSyntax>())
        {
            var declared = declaration.Name.ToString();
            if (declared == expected) continue;
            if (declared == FixedNamespace)
            {
                foreach (var type in declaration.Members.Where(IsType).Where(type => !FixedNames.Contains(NameOf(type))))
                    yield return $"{file}: declares {NameOf(type)} in {FixedNamespace}, expected {expected}";
                continue;
            }
            yield return $"{file}: declares namespace {declared}, expected {expected}";
        }
    }

    private static string Expected(string file, KeyValuePair<string, string> project)
    {
        var folder = Path.GetRelativePath(project.Key, Path.GetDirectoryName(file)!).Replace('\\', '/');
        var part = folder == "." ? "" : FolderNames.NamespacePart(folder);
        return part.Length == 0 ? project.Value : $"{project.Value}.{part}";
    }

    /// <summary>The nearest folder at or above <paramref name="folder"/> with a project file, and its root namespace.</summary>
    private static KeyValuePair<string, string>? ProjectOf(string repository, string folder, Dictionary<string, string?> roots)
    {
        for (var current = folder; current.Length > 0; current = Path.GetDirectoryName(current)?.Replace('\\', '/') ?? "")
        {
            if (!roots.TryGetValue(current, out var root))
            {
                var projectFile = Directory.EnumerateFiles(Path.Combine(repository, current), "*.csproj").Order().FirstOrDefault();
                roots[current] = root = projectFile == null ? null : RootNamespace(projectFile);
            }
            if (root != null) return new(current, root);
        }
        return null;
    }

    private static string RootNamespace(string projectFile) =>
        XDocument.Load(projectFile).Descendants("RootNamespace").Select(element => element.Value.Trim()).FirstOrDefault()
        ?? Path.GetFileNameWithoutExtension(projectFile);

    private static bool IsType(MemberDeclarationSyntax member) =>
        member is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax;

    private static string NameOf(MemberDeclarationSyntax type) => type switch
    {
        BaseTypeDeclarationSyntax declared => declared.Identifier.Text,
        DelegateDeclarationSyntax declared => declared.Identifier.Text,
        _ => type.Kind().ToString(),
    };
}
