using System.Globalization;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;

namespace Lifeline.Game.Editor;

/// <summary>
/// The difficulty meter's figure for the step being edited: a small population of made-up players plays the
/// step as it stands, through the same path as the meter of the shipped steps. It takes a few seconds, so the
/// author asks for it (F, or Measure) rather than on every change.
/// </summary>
public static class EditorDifficulty
{
    /// <summary>Players per measure: enough to tell an easy step from a hard one, few enough to wait for.</summary>
    public const int Plays = 24;

    public static string Measure(StepDocument document, StepLayout layout)
    {
        var editing = Engine.HasCurrent ? Engine.Current : null;
        try
        {
            var figure = new DifficultyMeter(EditorPlaySession.CatalogOf(document, layout)).Measure(document.Level, document.StepIndex, Plays);
            var (low, high) = figure.Interval;
            return string.Create(CultureInfo.InvariantCulture, $"{figure.LossShare:P0} lost ({low:P0}–{high:P0}) of {figure.Plays} players");
        }
        finally
        {
            // The meter's games each make their own engine current; the editor's comes back.
            editing?.MakeCurrent();
        }
    }
}
