using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>
/// The editing model: the open step, what is selected, and every change made through it, each undoable. A drag is
/// one change however many frames it lasts. Positions snap to a grid of <see cref="GridStepsPerUnit"/> steps per
/// world unit while <see cref="Snap"/> is on.
/// </summary>
public sealed class StepEditor
{
    public const int GridStepsPerUnit = 10;

    /// <summary>How far (world units) the pointer may stray while pressed before the press becomes a drag.</summary>
    public const float ClickWobble = 0.15f;

    private readonly EditHistory _history = new();
    private string _saved;
    private string? _dragStart;
    private Vector2 _dragOffset;
    private Vector2 _pressWorld;
    private bool _dragMoved;

    public StepEditor(StepDocument document)
    {
        Document = document;
        _saved = document.IsNew ? "" : EditHistory.Snapshot(document.Layout);
    }

    public StepDocument Document { get; }
    public StepLayout Step => Document.Layout;
    public EditorItem? Selected { get; private set; }
    public bool Snap { get; set; } = true;
    public bool CanUndo => _history.CanUndo;
    public bool CanRedo => _history.CanRedo;

    /// <summary>True when the step differs from the file on disk (a new step always does until saved).</summary>
    public bool IsDirty => EditHistory.Snapshot(Step) != _saved;

    public static float GridStep => 1f / GridStepsPerUnit;

    public void Select(EditorItem? item) => Selected = item is { } i && StepItems.Exists(Step, i) ? i : null;

    /// <summary>Selects what lies under <paramref name="world"/> (or nothing) and starts dragging it.</summary>
    public void PressAt(Vector2 world)
    {
        Select(StepItems.At(Step, world));
        if (Selected is not { } item) return;
        _dragStart = EditHistory.Snapshot(Step);
        _dragOffset = StepItems.Position(Step, item) - world;
        _pressWorld = world;
        _dragMoved = false;
    }

    /// <summary>Moves the dragged item so that it keeps its offset from the pointer, snapped.</summary>
    public void DragTo(Vector2 world)
    {
        if (_dragStart is null || Selected is not { } item) return;
        // A click wobbles a little; it selects and must not pull an item that lies off the grid onto it.
        if (!_dragMoved && Vector2.Distance(world, _pressWorld) < ClickWobble) return;
        _dragMoved = true;
        var target = Snapped(world + _dragOffset);
        StepItems.Move(Step, item, target - StepItems.Position(Step, item));
    }

    /// <summary>Ends a drag: it becomes one undoable change, or none if the item ended where it began.</summary>
    public void Release()
    {
        if (_dragStart is not { } before) return;
        _dragStart = null;
        if (EditHistory.Snapshot(Step) != before) _history.Push(before);
    }

    /// <summary>Adds what <paramref name="entry"/> makes at <paramref name="world"/> and selects it.</summary>
    public void Add(PaletteEntry entry, Vector2 world)
    {
        var at = Snapped(world);
        EditorItem added = default;
        Change(() => added = entry.AddAt(Step, at.X, at.Y));
        Selected = added;
    }

    /// <summary>Moves the selection by whole grid steps.</summary>
    public void Nudge(int stepsRight, int stepsUp)
    {
        if (Selected is not { } item) return;
        Change(() =>
        {
            var at = StepItems.Position(Step, item);
            var to = new Vector2(OnGrid(at.X + stepsRight * GridStep), OnGrid(at.Y + stepsUp * GridStep));
            StepItems.Move(Step, item, to - at);
        });
    }

    public void Rotate(float degrees)
    {
        if (Selected is { } item) Change(() => StepItems.Rotate(Step, item, degrees));
    }

    public void Scale(float factor)
    {
        if (Selected is { } item) Change(() => StepItems.Scale(Step, item, factor));
    }

    /// <summary>Copies the selected list entry one grid step right and down, and selects the copy.</summary>
    public void Duplicate()
    {
        if (Selected is not { IsListEntry: true } item) return;
        Change(() =>
        {
            var list = ListOf(item.Kind);
            var copy = RecordCopy.Of(list[item.Index]!);
            list.Add(copy);
            Selected = item with { Index = list.Count - 1 };
            StepItems.Move(Step, Selected.Value, new Vector2(GridStep * 3, -GridStep * 3));
        });
    }

    /// <summary>Deletes the selected list entry; the step's own points cannot be deleted.</summary>
    public void Delete()
    {
        if (Selected is not { IsListEntry: true } item) return;
        Change(() => ListOf(item.Kind).RemoveAt(item.Index));
        Selected = null;
    }

    /// <summary>Keeps <paramref name="solution"/> (a won play) as the step's stored solution.</summary>
    public void KeepSolution(IReadOnlyList<SolutionAction> solution) => Change(() =>
    {
        Step.solution.Clear();
        Step.solution.AddRange(solution);
    });

    /// <summary>Runs <paramref name="edit"/> on the step as one undoable change (none if nothing changed).</summary>
    public void Change(Action edit)
    {
        var before = EditHistory.Snapshot(Step);
        edit();
        if (EditHistory.Snapshot(Step) != before) _history.Push(before);
    }

    public void Undo() => Restore(_history.Undo(Step));

    public void Redo() => Restore(_history.Redo(Step));

    /// <summary>Saves through the document (which refuses an invalid step) and marks the step clean.</summary>
    public void Save()
    {
        Document.Save();
        _saved = EditHistory.Snapshot(Step);
    }

    private void Restore(StepLayout? layout)
    {
        if (layout is null) return;
        Document.Layout = layout;
        Select(Selected);
    }

    private System.Collections.IList ListOf(EditorItemKind kind) => kind switch
    {
        EditorItemKind.Obstacle => Step.obstacles,
        EditorItemKind.Hazard => Step.hazards,
        EditorItemKind.Diamond => Step.diamonds,
        EditorItemKind.Climber => Step.climbers,
        EditorItemKind.Waiting => Step.waiting,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a list of the step"),
    };

    private Vector2 Snapped(Vector2 world) => Snap ? new(OnGrid(world.X), OnGrid(world.Y)) : world;

    // Dividing a whole number of steps keeps values like 0.6 exactly as a file spells them.
    private static float OnGrid(float value) => MathF.Round(value * GridStepsPerUnit) / GridStepsPerUnit;
}
