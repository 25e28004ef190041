/*
 * Lays out child rects as a centred grid, recomputed from the sibling list on each late update, so
 * activating, hiding or moving a child needs no call here.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>Places its active children in rows of <see cref="columns"/> cells, in sibling order, so a reordering shows at once.</summary>
public sealed class CellGrid : Component
{
    public int columns = 3;
    public Vector2 cellSize = new(300f, 370f);
    public Vector2 spacing = new(30f, 36f);

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        // With the defaults a row is 3 * 300 + 2 * 30 = 960 wide.
        var width = columns * cellSize.X + (columns - 1) * spacing.X;
        var left = (rect.Rect.Width - width) / 2f;
        var index = 0;
        foreach (var child in Transform.Children)
        {
            var cell = child.SceneObject.GetComponent<UiRect>();
            if (cell is null || !child.SceneObject.ActiveSelf) continue;
            var column = index % columns;
            var row = index / columns;
            cell.Place(Vector2.Zero, new Vector2(0.5f),
                new Vector2(left + column * (cellSize.X + spacing.X) + cellSize.X / 2f, row * (cellSize.Y + spacing.Y) + cellSize.Y / 2f), cellSize);
            // Counts placed cells only, so hidden children leave no gap.
            index++;
        }
    }
}
