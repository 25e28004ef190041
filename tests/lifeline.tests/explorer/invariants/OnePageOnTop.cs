using Lifeline.Game.UI;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>
/// Once the panels' clips have stopped for a moment, at most one full-screen panel shows, and the panels
/// shown are the current page's: all of its own, none that it hides.
/// </summary>
public sealed class OnePageOnTop : IExplorerInvariant
{
    private const int SettleFrames = 30;
    private int _settledFor;

    public string Name => "one page on top, showing its own panels";

    public string? Check(ExplorerFrame frame)
    {
        if (frame.Pages is not { } manager) return null;
        var panels = manager.panels.Where(p => !p.IsDestroyed).ToList();
        _settledFor = panels.Any(p => p.isPlaying) ? 0 : _settledFor + 1;
        if (_settledFor < SettleFrames) return null;

        var fullScreen = panels.Where(p => p.SceneObject.ActiveInHierarchy && LayerSnapshot.FullScreenPanels.Contains(p.Name)).Select(p => p.Name).ToList();
        if (fullScreen.Count > 1) return $"{string.Join(" and ", fullScreen)} show together on page {manager.currentPage}";
        if (manager.pages.Find(p => p.name == manager.currentPage) is not { } page) return null;
        var missing = page.panels.Where(p => !p.SceneObject.ActiveSelf).Select(p => p.Name).ToList();
        var extra = panels.Where(p => p.SceneObject.ActiveSelf && !page.panels.Contains(p) && !page.ignoring_panels.Contains(p) && !p.freez)
            .Select(p => p.Name).ToList();
        if (missing.Count == 0 && extra.Count == 0) return null;
        return $"page {page.name} settled {Describe("without", missing)}{(missing.Count > 0 && extra.Count > 0 ? " and " : "")}{Describe("with", extra)}";
    }

    private static string Describe(string word, List<string> names) => names.Count == 0 ? "" : $"{word} {string.Join(", ", names)}";
}
