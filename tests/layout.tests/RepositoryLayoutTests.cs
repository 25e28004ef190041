namespace Lifeline.Layout.Tests;

public class RepositoryLayoutTests
{
    [Fact]
    public void EveryFolderIsLowerCaseWordsJoinedByHyphens() =>
        AssertNone(FolderNames.Violations(SourceTrees.Repository()));

    [Fact]
    public void EveryFileDeclaresTheNamespaceOfItsFolder() =>
        AssertNone(NamespaceRule.Violations(SourceTrees.Repository()));

    // Every finding on its own line: a list cut short would hide which files to fix.
    private static void AssertNone(IEnumerable<string> violations)
    {
        var found = violations.ToList();
        Assert.True(found.Count == 0, string.Join('\n', found));
    }
}
