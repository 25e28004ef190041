/*
 * Checks FolderNames on plain strings in the two theories, then on a fake tree whose folders it
 * has to walk for itself.
 */
namespace Lifeline.Layout.Tests;

public class FolderNamesTests
{
    /// <summary>
    /// Digits count as letters, so "atlas2" passes. A dot is accepted only in a closing ".tests",
    /// which is why "platform.specs" and "platform.Tests" both fail.
    /// </summary>
    [Theory]
    [InlineData("skeletal", true)]
    [InlineData("render-bench", true)]
    [InlineData("store-burst", true)]
    [InlineData("platform.tests", true)]
    [InlineData("atlas2", true)]
    [InlineData("Skeletal", false)]
    [InlineData("RenderBench", false)]
    [InlineData("render_bench", false)]
    [InlineData("render--bench", false)]
    [InlineData("-bench", false)]
    [InlineData("bench-", false)]
    [InlineData("platform.Tests", false)]
    [InlineData("platform.specs", false)]
    public void AFolderNameIsLowerCaseWordsJoinedByHyphens(string name, bool wellFormed) =>
        Assert.Equal(wellFormed, FolderNames.IsWellFormed(name));

    /// <summary>
    /// Only words of exactly two letters become all capitals: "ui" gives UI, while "sdk" has three
    /// and gives Sdk.
    /// </summary>
    [Theory]
    [InlineData("skeletal", "Skeletal")]
    [InlineData("game/ui", "Game.UI")]
    [InlineData("game/ui/pages", "Game.UI.Pages")]
    [InlineData("render-bench", "RenderBench")]
    [InlineData("services/sdk", "Services.Sdk")]
    public void AFolderStandsForItsWordsCapitalisedWithTwoLetterOnesAsAcronyms(string folder, string part) =>
        Assert.Equal(part, FolderNames.NamespacePart(folder));

    [Fact]
    public void AMisnamedFolderIsFoundAtAnyDepthButNotInsideBuildOutputOrData()
    {
        // The first three files each sit below one misnamed folder. The rest must stay silent: bin
        // is skipped, content and licenses are listed but not entered, and docs is not among the
        // roots.
        using var tree = new FakeTree()
            .With("src/platform/Skeletal/Bone.cs")
            .With("tests/platform.tests/deep/Render_Bench/A.cs")
            .With("tools/Screens/shot.sh")
            .With("src/platform/bin/Debug/A.dll")
            .With("src/lifeline/content/levels/Level_01/step.json")
            .With("src/desktop/licenses/Inter Font/OFL.txt")
            .With("docs/Screens/home.png");

        Assert.Equal(
            ["src/platform/Skeletal", "tests/platform.tests/deep/Render_Bench", "tools/Screens"],
            FolderNames.Violations(tree.Root).Order(StringComparer.Ordinal));
    }
}
