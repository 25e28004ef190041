/*
 * Builds the editor's fixed widgets once in the constructor and afterwards replaces only the
 * inspector. Control runs from a button's delegate into EditorSession, while display works by
 * polling: each LiveText asks its Source again in late update, so a changed value needs no event.
 * Refresh handles what polling cannot, a change in which rows exist, and has to be called after
 * the session changes. The constructor does not call it, so there is no inspector until the first
 * call.
 */
using System.Runtime.CompilerServices;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Editor;

/// <summary>
/// The editor's canvas: the toolbar across the top, the palette down the left, the step in its portrait frame in
/// the middle, the status and messages on the right and the inspector below. Every control calls the session.
/// </summary>
public sealed class EditorScreen
{
    /// <summary>
    /// The height works out at about 1173, so the view ends near 1373, just above InspectorTop;
    /// widening it pushes that edge down too.
    /// </summary>
    public static readonly RectF ViewRect = new(210f, 200f, 660f, 660f * 1920f / 1080f);

    private const float InspectorTop = 1395f;
    private const float RowHeight = 56f;
    /// <summary>
    /// Eight rows fit the inspector's 520 pixels, the last one starting at 48 + 7 * 56 = 440. A
    /// second column ends at 435 + 425 = 860, within the width of 862.
    /// </summary>
    private const int RowsPerColumn = 8;

    private readonly EditorSession _session;
    private readonly SceneObject _root;
    private SceneObject? _inspector;
    /// <summary>
    /// A built key contains a bar, so this empty start value cannot match and the first Refresh
    /// builds the rows.
    /// </summary>
    private string _inspectorKey = "";

    public EditorScreen(Engine engine, EditorSession session)
    {
        _session = session;
        var canvas = engine.CreateObject("EditorCanvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Stretch();
        _root = engine.CreateObject("Editor", canvas);
        _root.AddComponent<UiRect>().Stretch();
        EditorWidgets.Fill(_root, EditorWidgets.Panel);
        BuildToolbar();
        BuildPalette();
        var view = EditorWidgets.Box(_root, "StepView", ViewRect).AddComponent<StepView>();
        view.Session = session;
        BuildStatus();
    }

    /// <summary>Rebuilds the inspector when what it shows changed (another item, another record after an undo, another mover).</summary>
    public void Refresh()
    {
        var (title, record, fields) = InspectorContent();
        // The rows' delegates are bound to one record, so its identity is part of the key: an
        // equal copy put in its place must count as a change. Field names are included because a
        // new mover swaps rows, such as speed, startHere for speed, radius, angle. Values are left
        // out, as LiveText updates those.
        var key = $"{RuntimeHelpers.GetHashCode(record)}|{title}|{string.Join(",", fields.Select(f => f.Name))}";
        if (key == _inspectorKey) return;
        _inspectorKey = key;
        _inspector?.Destroy();
        _inspector = EditorWidgets.Box(_root, "Inspector", new RectF(210f, InspectorTop, 862f, 520f));
        EditorWidgets.Text(_inspector, title, new RectF(0, 0, 862f, 40f), 28f, EditorWidgets.Ink);
        for (var i = 0; i < fields.Count; i++) Row(_inspector, fields[i], i);
    }

    private (string Title, object Record, IReadOnlyList<InspectorField> Fields) InspectorContent()
    {
        var editor = _session.Editor;
        // Both results hand over _session.Changing, so a press on minus or plus goes through
        // Editor.Change and raises Revision.
        if (editor.Selected is not { } item) return ("Step settings", editor.Step.settings, Inspector.StepFields(editor.Step, _session.Changing));
        var record = StepItems.Record(editor.Step, item);
        return ($"{EditorNames.Of(editor.Step, item)} settings", record, Inspector.FieldsOf(record, _session.Changing));
    }

    private static void Row(SceneObject parent, InspectorField field, int index)
    {
        // Whole-number division picks the column before the multiplication: index 9 gives column 1
        // and row 1, so x is 435 and y is 104.
        var x = index / RowsPerColumn * 435f;
        var y = 48f + index % RowsPerColumn * RowHeight;
        var row = EditorWidgets.Box(parent, "Field " + field.Name, new RectF(x, y, 425f, RowHeight - 6f));
        EditorWidgets.Text(row, field.Name, new RectF(0, 0, 170f, 50f), 24f, EditorWidgets.Ink);
        var value = EditorWidgets.Text(row, field.Value(), new RectF(170f, 0, 120f, 50f), 24f, EditorWidgets.Ink, UiAlignment.MiddleCenter);
        value.SceneObject.AddComponent<LiveText>().Source = field.Value;
        EditorWidgets.Button(row, "Less " + field.Name, "-", new RectF(295f, 0, 60f, 50f), () => field.Adjust(-1), 32f);
        EditorWidgets.Button(row, "More " + field.Name, "+", new RectF(362f, 0, 60f, 50f), () => field.Adjust(+1), 32f);
    }

    private void BuildToolbar()
    {
        (string Label, Action Act)[] first =
        [
            ("Undo", _session.Undo), ("Redo", _session.Redo), ("Copy", _session.Duplicate), ("Delete", _session.Delete),
            ("Turn L", () => _session.Rotate(1)), ("Turn R", () => _session.Rotate(-1)), ("Smaller", () => _session.Scale(-1)),
            ("Bigger", () => _session.Scale(1)), ("Grid", _session.ToggleSnap),
        ];
        for (var i = 0; i < first.Length; i++)
            EditorWidgets.Button(_root, first[i].Label, first[i].Label, new RectF(10f + i * 118f, 12f, 110f, 76f), first[i].Act);
        (string Label, Action Act)[] second = [("Play", _session.StartPlay), ("Keep play", _session.KeepPlay), ("Save", _session.Save)];
        // The third button ends at 366 + 170 = 536, which leaves the status text free to start at
        // 550.
        for (var i = 0; i < second.Length; i++)
            EditorWidgets.Button(_root, second[i].Label, second[i].Label, new RectF(10f + i * 178f, 100f, 170f, 76f), second[i].Act, 30f);
        var status = EditorWidgets.Text(_root, "", new RectF(550f, 100f, 520f, 76f), 24f, EditorWidgets.Ink);
        status.SceneObject.AddComponent<LiveText>().Source = StatusLine;
    }

    private void BuildPalette()
    {
        var entries = EditorPalette.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            // A fresh local for each pass: a lambda that indexed with i would read the loop's
            // final value when clicked.
            var entry = entries[i];
            EditorWidgets.Button(_root, "Add " + entry.Label, entry.Label, new RectF(10f, 200f + i * 72f, 188f, 66f), () => _session.Add(entry), 24f);
        }
    }

    private void BuildStatus()
    {
        // The children are stacked by hand-set offsets within this column, so a taller text needs
        // those below it moved as well.
        var column = EditorWidgets.Box(_root, "Status", new RectF(882f, 200f, 190f, ViewRect.Height));
        var selected = EditorWidgets.Text(column, "", new RectF(0, 0, 190f, 90f), 22f, EditorWidgets.Ink, UiAlignment.TopLeft);
        selected.SceneObject.AddComponent<LiveText>().Source = () =>
            "Selected:\n" + (_session.Editor.Selected is { } item ? EditorNames.Of(_session.Editor.Step, item) : "nothing");
        var difficulty = EditorWidgets.Text(column, "", new RectF(0, 100f, 190f, 56f), 22f, EditorWidgets.Ink, UiAlignment.TopLeft);
        // The figure is null before a measurement and again once the step differs from the
        // measured one, so an outdated figure is not shown.
        difficulty.SceneObject.AddComponent<LiveText>().Source = () => "Difficulty:\n" + (_session.DifficultyFigure ?? "not measured (F)");
        EditorWidgets.Button(column, "Measure", "Measure", new RectF(0, 158f, 190f, 36f), _session.MeasureDifficulty, 22f);
        var check = EditorWidgets.Text(column, "", new RectF(0, 200f, 190f, 300f), 22f, EditorWidgets.Ink, UiAlignment.TopLeft);
        // Uses the same Problem() test as EditorSession.Save, so the text and the save agree. It
        // runs in each late update.
        check.SceneObject.AddComponent<LiveText>().Source = () => _session.Editor.Document.Problem() is { } problem ? "Cannot be saved yet:\n" + problem : "Ready to save.";
        var message = EditorWidgets.Text(column, "", new RectF(0, 520f, 190f, ViewRect.Height - 520f), 22f, EditorWidgets.Ink, UiAlignment.TopLeft);
        message.SceneObject.AddComponent<LiveText>().Source = () => _session.Message;
    }

    private string StatusLine()
    {
        var document = _session.Editor.Document;
        // StepIndex counts from zero, so index 0 reads as step 1; a new step shows only its scene.
        var where = document.IsNew ? $"new step (scene {document.Layout.scene})" : $"level {document.Level} step {document.StepIndex + 1} (scene {document.Layout.scene})";
        var grid = _session.Editor.Snap ? "grid on" : "grid off";
        return $"{where}\n{(_session.Editor.IsDirty ? "unsaved changes" : "saved")}, {grid}";
    }
}
