using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.Editor;

/// <summary>
/// What the editor window does, whichever way it was asked (a toolbar button or a key): edit the step, play it,
/// keep a won play as its solution and save it, with a line of feedback for each. <see cref="Revision"/> counts
/// the changes the screen must show.
/// </summary>
public sealed class EditorSession : IDisposable
{
    private const float TurnDegrees = 15f;
    private const float GrowFactor = 1.25f;

    private readonly Func<StepLayout, string?> _difficulty;
    private (string Snapshot, string Figure)? _measured;
    private int _measureCheckedAt = -1;
    private bool _measureIsCurrent;
    private List<SolutionAction>? _wonPlay;
    private string _message = "";

    /// <param name="unsavedDirectory">Where changes not saved when the editor closes are kept (null: nowhere).</param>
    public EditorSession(StepDocument document, Func<StepLayout, string?>? difficulty = null, string? unsavedDirectory = null)
    {
        Editor = new StepEditor(document);
        _difficulty = difficulty ?? (_ => null);
        UnsavedCopyPath = unsavedDirectory is null ? null : Path.Combine(unsavedDirectory, $"editor-unsaved-{Path.GetFileName(document.FilePath)}");
        Message = document.IsNew ? "A new step: build it, play it (P), keep the won play (K), save (Ctrl+S)." : $"Opened {Path.GetFileName(document.FilePath)}.";
        if (UnsavedCopyPath is not null && File.Exists(UnsavedCopyPath)) Message += $" Unsaved changes of an earlier session are kept in {UnsavedCopyPath}.";
    }

    /// <summary>The file that keeps the step when the editor closes with changes not saved.</summary>
    public string? UnsavedCopyPath { get; }

    public StepEditor Editor { get; }
    public EditorPlaySession? Play { get; private set; }
    /// <summary>The last line of feedback; each is also written to the log, so a run can be followed afterwards.</summary>
    public string Message
    {
        get => _message;
        private set
        {
            _message = value;
            if (value.Length > 0) Log.Info($"Editor: {value}");
        }
    }
    public int Revision { get; private set; }

    /// <summary>True while a won play waits to be kept as the solution.</summary>
    public bool HasWonPlay => _wonPlay is not null;

    /// <summary>The difficulty meter's figure for the step as it stands, or null while the step differs from the one measured.</summary>
    public string? DifficultyFigure
    {
        get
        {
            if (_measured is not { } measured) return null;
            // Compared once per change shown, not every frame; an undo back to the measured step shows its figure again.
            if (_measureCheckedAt != Revision)
            {
                _measureCheckedAt = Revision;
                _measureIsCurrent = EditHistory.Snapshot(Editor.Step) == measured.Snapshot;
            }
            return _measureIsCurrent ? measured.Figure : null;
        }
    }

    /// <summary>Measures the step as it stands with the difficulty meter (a few seconds).</summary>
    public void MeasureDifficulty() => Do(() =>
    {
        if (_difficulty(Editor.Step) is not { } figure)
        {
            Message = "No difficulty meter is given to this editor.";
            return;
        }
        _measured = (EditHistory.Snapshot(Editor.Step), figure);
        Message = $"Difficulty: {figure}.";
    });

    public void Undo() => Do(Editor.Undo);
    public void Redo() => Do(Editor.Redo);
    public void Delete() => Do(Editor.Delete);
    public void Duplicate() => Do(Editor.Duplicate);
    public void Rotate(int direction) => Do(() => Editor.Rotate(TurnDegrees * direction));
    public void Scale(int direction) => Do(() => Editor.Scale(direction > 0 ? GrowFactor : 1f / GrowFactor));
    public void Nudge(int right, int up) => Do(() => Editor.Nudge(right, up));
    public void Add(PaletteEntry entry) => Do(() => Editor.Add(entry, Vector2.Zero));
    public void PressAt(Vector2 world) => Do(() => Editor.PressAt(world));
    public void DragTo(Vector2 world) => Do(() => Editor.DragTo(world));
    public void Release() => Do(Editor.Release);

    public void ToggleSnap() => Do(() =>
    {
        Editor.Snap = !Editor.Snap;
        Message = Editor.Snap ? "Snapping to the grid." : "Free placement.";
    });

    /// <summary>Runs an inspector change and shows it.</summary>
    public void Changing(Action change) => Do(() => Editor.Change(change));

    /// <summary>Starts the step as the game builds it; Esc or the step's end comes back.</summary>
    public void StartPlay()
    {
        if (Play is not null) return;
        var (play, problem) = EditorPlaySession.Start(Editor.Document);
        Play = play;
        Message = problem is null ? "Playing: Esc comes back to the editor." : $"Cannot play: {problem}";
        Revision++;
    }

    /// <summary>Runs one frame of the play; Esc or the step's end stops it.</summary>
    public void TickPlay(HostInput input)
    {
        if (Play is null) return;
        if (input.BackPressed)
        {
            StopPlay("Play stopped.");
            return;
        }
        Play.Tick(input);
        if (Play.Ended) FinishPlay();
    }

    /// <summary>Keeps the last won play as the step's solution.</summary>
    public void KeepPlay() => Do(() =>
    {
        if (_wonPlay is null)
        {
            Message = "No won play to keep: play the step (P) and win it first.";
            return;
        }
        Editor.KeepSolution(_wonPlay);
        _wonPlay = null;
        Message = $"The won play ({Editor.Step.solution.Count} moves) is the step's solution now. Save with Ctrl+S.";
    });

    /// <summary>Saves the step; a step the validator refuses or a failed write is reported and nothing is lost.</summary>
    public void Save() => Do(() =>
    {
        if (Editor.Document.Problem() is { } problem)
        {
            Message = $"Not saved: {problem}";
            return;
        }
        try
        {
            var wasNew = Editor.Document.IsNew;
            Editor.Save();
            Message = wasNew
                ? $"Saved {Path.GetFileName(Editor.Document.FilePath)} as level {Editor.Document.Level}."
                : $"Saved {Path.GetFileName(Editor.Document.FilePath)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Message = $"Not saved, the file on disk is as it was: {e.Message}";
        }
    });

    /// <summary>Ends any play; changes not saved are written to <see cref="UnsavedCopyPath"/>, as they stand, so closing loses nothing.</summary>
    public void Dispose()
    {
        Play?.Dispose();
        if (UnsavedCopyPath is null || !Editor.IsDirty) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(UnsavedCopyPath)!);
            AtomicFile.Write(UnsavedCopyPath, System.Text.Encoding.UTF8.GetBytes(ShippedJson.Write(Editor.Step, ShippedJson.TryParse(Editor.Document.FileText))));
            Log.Warning($"Editor: closed with changes not saved; they are kept in {UnsavedCopyPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Editor: closed with changes not saved, and they could not be kept in {UnsavedCopyPath}: {e.Message}");
        }
    }

    private void FinishPlay()
    {
        var play = Play!;
        if (!play.Won)
        {
            StopPlay("Lost: the play is not kept. Play again with P.");
            return;
        }
        var solution = play.RecordedSolution();
        StopPlay("");
        var check = EditorPlaySession.Verify(Editor.Document, solution);
        if (check.Outcome == StepOutcome.Won)
        {
            _wonPlay = solution;
            Message = $"Won, and its replay wins too: keep it as the solution with K ({solution.Count} moves).";
        }
        else
        {
            Message = $"Won, but its replay did not ({check.Detail}): play again with P.";
        }
    }

    private void StopPlay(string message)
    {
        Play?.Dispose();
        Play = null;
        Message = message;
        Revision++;
    }

    private void Do(Action action)
    {
        action();
        Revision++;
    }
}
