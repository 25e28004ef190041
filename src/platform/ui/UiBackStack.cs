namespace Lifeline.Platform.UI;

/// <summary>
/// The back targets of the UI and the choice of the one a back press goes to: among the targets whose widget
/// is interactable and whose centre is not covered by another graphic, the one drawn last (higher canvases
/// first, then later in the tree).
/// </summary>
internal sealed class UiBackStack
{
    private readonly UiSystem _system;
    private readonly List<IUiBackTarget> _targets = new();

    public UiBackStack(UiSystem system) => _system = system;

    public void Add(IUiBackTarget target)
    {
        if (!_targets.Contains(target)) _targets.Add(target);
    }

    public void Remove(IUiBackTarget target) => _targets.Remove(target);

    public IUiBackTarget? Top()
    {
        if (_targets.Count == 0) return null;
        _system.Layout();
        IUiBackTarget? top = null;
        var topRank = (Canvas: -1, Index: -1);
        foreach (var target in _targets)
        {
            if (!IsReachable(target)) continue;
            var rank = DrawRank(target.BackWidget!.SceneObject);
            if (rank.Canvas < topRank.Canvas || (rank.Canvas == topRank.Canvas && rank.Index <= topRank.Index)) continue;
            top = target;
            topRank = rank;
        }
        return top;
    }

    private bool IsReachable(IUiBackTarget target)
    {
        if (target.BackWidget is not { IsInteractable: true } widget) return false;
        return widget.GetComponent<UiRect>() is { } rect && _system.IsUncovered(widget.SceneObject, rect.CanvasBounds.Center);
    }

    // Where an object comes in the drawing order: its canvas's place, then its place in a depth-first walk.
    private (int Canvas, int Index) DrawRank(SceneObject o)
    {
        var root = o;
        while (root.Parent is not null) root = root.Parent;
        var canvases = _system.Canvases;
        var canvasIndex = -1;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].SceneObject == root) canvasIndex = i;
        var index = 0;
        return (canvasIndex, IndexIn(root, o, ref index) ? index : -1);
    }

    private static bool IndexIn(SceneObject node, SceneObject wanted, ref int index)
    {
        if (node == wanted) return true;
        index++;
        foreach (var child in node.Transform.Children)
            if (IndexIn(child.SceneObject, wanted, ref index)) return true;
        return false;
    }
}
