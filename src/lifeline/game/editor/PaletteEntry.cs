using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>One button of the editor's palette: its label and what it adds to a step at a point.</summary>
public sealed record PaletteEntry(string Label, Func<StepLayout, float, float, EditorItem> AddAt);
