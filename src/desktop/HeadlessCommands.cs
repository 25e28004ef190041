using Lifeline.Game.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;

namespace Lifeline.Desktop;

/// <summary>Commands that run without a window.</summary>
internal static class HeadlessCommands
{
    /// <summary>Plays every shipped step by its solution; exit code 0 only when all are won.</summary>
    public static int VerifyLevels(TextWriter output)
    {
        LevelCatalog catalog;
        try
        {
            catalog = GameScenes.LoadCatalog(new GameOptions());
        }
        catch (LevelFileException e)
        {
            output.WriteLine($"the level list cannot be read: {e.Message}");
            return 1;
        }
        var (won, total) = new LevelVerifier(catalog).VerifyAll(output);
        return won == total && total > 0 ? 0 : 1;
    }
}
