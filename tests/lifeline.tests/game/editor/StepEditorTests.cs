/*
 * Tests StepEditor directly, without a window: selecting, dragging, editing, and the undo and redo
 * history. A pointer gesture is PressAt, any number of DragTo calls and Release, all in world
 * units, and counts as one change at most. Positions are read back through StepItems or from the
 * step's records, and whole steps are compared as EditHistory snapshots. Expected coordinates rest
 * on the grid of tenths that applies while Snap is on.
 */
using System.Numerics;
using Lifeline.Game.Editor;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Tests.Game.Editor;

public sealed class StepEditorTests
{
    private static EditorItem FirstObstacle => new(EditorItemKind.Obstacle, 0);

    [Fact]
    public void Every_edit_of_a_shipped_step_undone_leaves_its_file_byte_for_byte_and_redo_brings_the_edits_back()
    {
        using var content = new EditorContent();
        var before = File.ReadAllBytes(content.StepFile(9));
        var editor = new StepEditor(StepDocument.Open(content.Directory, 4, 3));
        Assert.Equal(9, editor.Step.scene);
        // Entry 0 is the untouched step and entry i the state after the i-th edit, so walking the
        // list backwards matches one undo per entry.
        var snapshots = new List<string> { EditHistory.Snapshot(editor.Step) };
        void Record() => snapshots.Add(EditHistory.Snapshot(editor.Step));

        editor.PressAt(Centre(editor, FirstObstacle));
        editor.DragTo(Centre(editor, FirstObstacle) + new Vector2(0.73f, -0.41f));
        // The centre is read again after the first move, so this target is relative to the new
        // place. Both moves belong to one press and give one history entry.
        editor.DragTo(Centre(editor, FirstObstacle) + new Vector2(0.2f, 0.1f));
        editor.Release();
        Record();
        editor.Select(FirstObstacle);
        editor.Rotate(15f);
        Record();
        editor.Scale(1.25f);
        Record();
        editor.Nudge(1, -2);
        Record();
        editor.Duplicate();
        Record();
        editor.Add(EditorPalette.Entries.Single(e => e.Label == "Orbit saw"), new Vector2(-1.23f, 0.47f));
        Record();
        editor.Select(new EditorItem(EditorItemKind.EndZone));
        editor.Scale(0.5f);
        Record();
        editor.Select(FirstObstacle);
        editor.Delete();
        Record();
        for (var i = 0; i < Inspector.StepFields(editor.Step, editor.Change).Count; i++)
        {
            // The inspector is made again after every change, as the window does: an undo replaces the records.
            Inspector.StepFields(editor.Step, editor.Change)[i].Adjust(+1);
            Record();
        }

        for (var i = snapshots.Count - 1; i > 0; i--)
        {
            // An edit that changed nothing would make two equal snapshots and throw the count of
            // undos out of step, so each pair must differ.
            Assert.NotEqual(snapshots[i], snapshots[i - 1]);
            editor.Undo();
            Assert.Equal(snapshots[i - 1], EditHistory.Snapshot(editor.Step));
        }
        Assert.False(editor.CanUndo);
        Assert.False(editor.IsDirty);
        // Saving here must also leave the redo history alone, as the loop below still needs all of
        // it.
        editor.Save();
        Assert.Equal(before, File.ReadAllBytes(content.StepFile(9)));

        for (var i = 1; i < snapshots.Count; i++)
        {
            editor.Redo();
            Assert.Equal(snapshots[i], EditHistory.Snapshot(editor.Step));
        }
        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void A_drag_is_one_change_on_the_grid_and_a_click_that_moves_nothing_is_none()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        var hook = StepItems.Position(editor.Step, new EditorItem(EditorItemKind.Hook));

        editor.PressAt(hook);
        editor.Release();
        Assert.Equal(new EditorItem(EditorItemKind.Hook), editor.Selected);
        Assert.False(editor.CanUndo);

        editor.PressAt(hook);
        // Ten small moves add up to an offset of (0.913, 0.417), which the grid turns into the
        // position checked below. A single undo must take back all ten.
        for (var i = 1; i <= 10; i++) editor.DragTo(hook + new Vector2(0.0913f * i, 0.0417f * i));
        editor.Release();

        Assert.Equal(2.2f, editor.Step.hook.x);
        Assert.Equal(5f, editor.Step.hook.y);
        editor.Undo();
        Assert.Equal(hook, editor.Step.hook.ToVector());
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void A_mover_s_path_point_drags_on_its_own_and_the_mover_takes_its_whole_path_along()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        editor.Add(EditorPalette.Entries.Single(e => e.Label == "Patrol saw"), new Vector2(0f, 1f));
        var patrol = editor.Step.hazards[^1];

        // The saw was added at (0, 1) with path ends one unit to either side, so this press lands
        // on the second path point and not on the mover.
        editor.PressAt(new Vector2(1f, 1f));
        Assert.Equal(new EditorItem(EditorItemKind.HazardPoint, editor.Step.hazards.Count - 1, 1), editor.Selected);
        editor.DragTo(new Vector2(2f, -0.5f));
        editor.Release();
        Assert.Equal([(-1f, 1f), (2f, -0.5f)], patrol.points.Select(p => (p.x, p.y)));
        Assert.Equal((0f, 1f), (patrol.x, patrol.y));
        // With a path point selected, Delete must not remove the mover it belongs to.
        editor.Delete();
        Assert.Same(patrol, editor.Step.hazards[^1]);

        editor.PressAt(new Vector2(0f, 1f));
        // Moving the mover up by 1 shifts both points by the same amount: (-1, 1) becomes (-1, 2)
        // and (2, -0.5) becomes (2, 0.5).
        editor.DragTo(new Vector2(0f, 2f));
        editor.Release();
        Assert.Equal([(-1f, 2f), (2f, 0.5f)], patrol.points.Select(p => (p.x, p.y)));
    }

    [Fact]
    public void A_click_on_an_item_off_the_grid_selects_it_and_leaves_it_where_it_was()
    {
        using var content = new EditorContent();
        // The grid is off while the bomb is placed, since 0.75 lies between two tenths and would
        // otherwise be rounded.
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1)) { Snap = false };
        editor.Add(EditorPalette.Entries.Single(e => e.Label == "Bomb"), new Vector2(-1.3f, 0.75f));
        editor.Snap = true;
        var history = editor.CanUndo;

        editor.PressAt(new Vector2(-1.28f, 0.76f));
        editor.DragTo(new Vector2(-1.28f, 0.76f));
        // The pointer has moved only 0.01 each way since the press; such a jitter must not pull
        // the bomb onto the grid.
        editor.DragTo(new Vector2(-1.27f, 0.77f));
        editor.Release();

        Assert.Equal(EditorItemKind.Hazard, editor.Selected?.Kind);
        Assert.Equal((-1.3f, 0.75f), (editor.Step.hazards[^1].x, editor.Step.hazards[^1].y));
        // One undo removes the bomb itself, which shows that the click added no history entry of
        // its own.
        editor.Undo();
        Assert.True(history);
        Assert.Empty(editor.Step.hazards);
    }

    [Fact]
    public void A_triangle_drags_whole_and_keeps_its_shape()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        editor.Add(EditorPalette.Entries.Single(e => e.Label == "Triangle"), Vector2.Zero);
        var triangle = editor.Step.obstacles[^1];

        editor.PressAt(Vector2.Zero);
        editor.DragTo(new Vector2(-1f, 1f));
        // The offset counts from the press and does not add up over the moves: the total is (-2.1,
        // 2.1), not (-3.1, 3.1).
        editor.DragTo(new Vector2(-2.1f, 2.1f));
        editor.Release();

        Assert.Equal([(-2.7f, 1.7f), (-1.5f, 1.7f), (-2.1f, 2.6f)], triangle.points.Select(p => (p.x, p.y)));
        // A triangle's place lies in its points, so its own x and y stay at zero.
        Assert.Equal((0f, 0f), (triangle.x, triangle.y));
    }

    [Fact]
    public void A_new_change_after_an_undo_drops_what_could_have_been_redone()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        editor.Select(FirstObstacle);
        editor.Nudge(1, 0);
        editor.Undo();
        Assert.True(editor.CanRedo);

        // The undone nudge started from a step that this change has replaced, so redoing it would
        // no longer fit.
        editor.Nudge(0, 1);

        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void The_step_s_own_points_are_neither_duplicated_nor_deleted()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        // Asks each kind whether it is a list entry instead of naming the fixed ones, so a kind
        // added later is covered as well.
        foreach (var kind in Enum.GetValues<EditorItemKind>().Where(k => !new EditorItem(k).IsListEntry))
        {
            editor.Select(new EditorItem(kind));
            editor.Duplicate();
            editor.Delete();
        }
        Assert.False(editor.CanUndo);
    }

    /// <summary>
    /// The cases cover overlapping items, where the hook wins over the ledge behind it, and presses
    /// away from an item's centre but within its shape.
    /// </summary>
    public static TheoryData<string, Vector2, EditorItemKind> PickCases() => new()
    {
        { "the hook over the ledge", new(1.3f, 4.6f), EditorItemKind.Hook },
        { "the ledge box away from its centre", new(-4.5f, 4.75f), EditorItemKind.Obstacle },
        { "inside the end zone's ring", new(1.1f, -4.5f), EditorItemKind.EndZone },
    };

    [Theory]
    [MemberData(nameof(PickCases))]
    public void Pressing_picks_the_item_under_the_pointer(string what, Vector2 world, EditorItemKind expected)
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        editor.PressAt(world);
        Assert.True(editor.Selected?.Kind == expected, what);
    }

    [Fact]
    public void Pressing_empty_space_selects_nothing()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        // Something is selected first, so that the null below comes from the press and not from
        // the starting state.
        editor.Select(FirstObstacle);
        editor.PressAt(new Vector2(-3f, -8f));
        Assert.Null(editor.Selected);
    }

    /// <summary>
    /// Reads the current position on every call, so it follows an item that has just been moved.
    /// </summary>
    private static Vector2 Centre(StepEditor editor, EditorItem item) => StepItems.Position(editor.Step, item);
}
