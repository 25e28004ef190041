/*
 * Runs NamespaceRule.Violations over small fake trees and compares the lines it returns word for
 * word. The theory puts one file at a time into a project at src/app, one row of Files for each
 * case of the rule. The two facts cover how a file finds its project: the nearest one above it
 * wins, and a file with none is reported.
 */
namespace Lifeline.Layout.Tests;

public class NamespaceRuleTests
{
    /// <summary>A file in a project under src/app whose root namespace is Lifeline, and what the rule says of it.</summary>
    public static TheoryData<string, string, string?> Files => new()
    {
        { "Engine.cs", "namespace Lifeline;\npublic class Engine { }", null },
        { "game/ui/Page.cs", "namespace Lifeline.Game.UI;\npublic class Page { }", null },
        { "render-bench/Run.cs", "namespace Lifeline.RenderBench\n{\n    public class Run { }\n}", null },
        { "game/ui/Page.cs", "namespace Lifeline.Game.Ui;\npublic class Page { }", "declares namespace Lifeline.Game.Ui, expected Lifeline.Game.UI" },
        { "game/ui/pages/Home.cs", "namespace Lifeline.Game.UI;\nclass Home { }", "declares namespace Lifeline.Game.UI, expected Lifeline.Game.UI.Pages" },
        { "game/Player.cs", "namespace Lifeline;\nclass Player { }", "declares namespace Lifeline, expected Lifeline.Game" },
        { "game/ui/UIManager.cs", "namespace GameTool;\npublic class UIManager { }", null },
        { "game/level/EventDispatcher.cs", "namespace GameTool;\npublic static class EventDispatcher { }", null },
        { "game/ui/MusicPlayer.cs", "namespace GameTool;\npublic class MusicPlayer { }", "declares MusicPlayer in GameTool, expected Lifeline.Game.UI" },
        { "Program.cs", "using System;\nConsole.WriteLine(\"namespace Wrong;\");\nstatic int Twice(int x) => 2 * x;", null },
        { "AssemblyInfo.cs", "[assembly: System.CLSCompliant(false)]", null },
        { "Program.cs", "System.Console.WriteLine();\ninternal sealed class App { }", "declares App outside any namespace, expected Lifeline" },
        { "game/Loose.cs", "public enum Loose { A }", "declares Loose outside any namespace, expected Lifeline.Game" },
        { "game/Quoted.cs", "// namespace Lifeline.Wrong;\nnamespace Lifeline.Game;\nclass Quoted { string S = \"namespace X;\"; }", null },
    };

    /// <summary>
    /// The path in a row is relative to src/app, as is the folder the namespace is built from:
    /// "game/ui/pages/Home.cs" expects Lifeline plus Game.UI.Pages. The violation is the text after
    /// the file's path, or null when the file keeps the rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void AFileDeclaresTheNamespaceOfItsFolder(string path, string text, string? violation)
    {
        using var tree = new FakeTree().WithProject("src/app/App.csproj", "Lifeline").With($"src/app/{path}", text);

        // Violations is lazy and reads the files as it is enumerated, so the list is taken once,
        // while the tree still exists.
        var found = NamespaceRule.Violations(tree.Root).ToList();

        // The whole list is compared, so a row fails on a second finding as well as on a missing
        // or differently worded one.
        if (violation == null) Assert.Empty(found);
        else Assert.Equal([$"src/app/{path}: {violation}"], found);
    }

    [Fact]
    public void AFileBelongsToItsNearestProjectAndAProjectWithoutRootNamespaceIsNamedByItsFile()
    {
        using var tree = new FakeTree()
            .WithProject("tests/app.tests/Lifeline.App.Tests.csproj", "Lifeline.Tests")
            .WithProject("tests/app.tests/tools/shots/Shots.csproj", rootNamespace: null)
            .With("tests/app.tests/game/PlayTests.cs", "namespace Lifeline.Tests.Game;\nclass PlayTests { }")
            .With("tests/app.tests/tools/shots/Shot.cs", "namespace Shots;\nclass Shot { }")
            .With("tests/app.tests/tools/shots/web/Fetch.cs", "namespace Lifeline.Tests.Tools.Shots.Web;\nclass Fetch { }");

        Assert.Equal(
            ["tests/app.tests/tools/shots/web/Fetch.cs: declares namespace Lifeline.Tests.Tools.Shots.Web, expected Shots.Web"],
            NamespaceRule.Violations(tree.Root));
    }

    [Fact]
    public void AFileOutsideEveryProjectIsNamed()
    {
        // The search climbs from tools/levels to tools and ends at the empty path without a
        // project file. The file is then reported before its text is parsed, so its namespace
        // plays no part.
        using var tree = new FakeTree().With("tools/levels/Stray.cs", "namespace Lifeline.Tools;\nclass Stray { }");

        Assert.Equal(["tools/levels/Stray.cs: belongs to no project"], NamespaceRule.Violations(tree.Root));
    }
}
