using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Json;

namespace Lifeline.Game.Editor;

/// <summary>
/// Undo and redo for a step being edited, kept as whole snapshots of the layout: a step is a few kilobytes, and a
/// snapshot cannot miss a field the way a hand-written inverse of each operation could.
/// </summary>
public sealed class EditHistory
{
    private readonly Stack<string> _undo = new();
    private readonly Stack<string> _redo = new();

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Records that the layout is about to change from <paramref name="before"/>; clears what could be redone.</summary>
    public void Push(string before)
    {
        _undo.Push(before);
        _redo.Clear();
    }

    /// <summary>The layout before the last change, or null when there is nothing to undo.</summary>
    public StepLayout? Undo(StepLayout current) => Swap(_undo, _redo, current);

    /// <summary>The layout again after the last undone change, or null when there is nothing to redo.</summary>
    public StepLayout? Redo(StepLayout current) => Swap(_redo, _undo, current);

    public static string Snapshot(StepLayout step) => PlainJson.ToJson(step);

    public static StepLayout Restore(string snapshot) => PlainJson.FromJson<StepLayout>(snapshot);

    private static StepLayout? Swap(Stack<string> from, Stack<string> to, StepLayout current)
    {
        if (from.Count == 0) return null;
        to.Push(Snapshot(current));
        return Restore(from.Pop());
    }
}
