/*
 * Loads the shipped catalog and has LevelVerifier play each step's stored solution, so a broken
 * level file or an unwinnable step fails the build's tests.
 */
using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Xunit.Abstractions;

namespace Lifeline.Tests.Game.Level;

public sealed class ShippedLevelTests(ITestOutputHelper output)
{
    private static LevelCatalog Catalog() => GameScenes.LoadCatalog(new GameOptions());

    [Fact]
    public void Every_shipped_step_file_loads()
    {
        var catalog = Catalog();
        Assert.Empty(catalog.Broken);
        Assert.True(catalog.Steps.Count >= 20);
    }

    [Fact]
    public void Every_shipped_step_is_won_by_its_stored_solution()
    {
        var writer = new StringWriter();
        var (won, total) = new LevelVerifier(Catalog()).VerifyAll(writer);
        // Written before the assertion, so the verifier's report is shown when a step is lost.
        output.WriteLine(writer.ToString());
        Assert.Equal(total, won);
    }
}
