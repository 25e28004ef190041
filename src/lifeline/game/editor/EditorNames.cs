/*
 * Builds an item's display name from its kind and zero-based index, reading the step only where
 * the name depends on the entry's own settings.
 */
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>What the editor calls an item where the author reads it: "Box 2", "Hook", "laser 1 (blink)".</summary>
public static class EditorNames
{
    /// <summary>
    /// Obstacle and hazard kinds index the step's lists, so the item must still exist in this step,
    /// or the lookup throws. Hook has no arm and gets its name from the enum.
    /// </summary>
    public static string Of(StepLayout step, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Obstacle => $"{Capital(step.obstacles[item.Index].shape)} {item.Index + 1}",
        EditorItemKind.Hazard => Hazard(step.hazards[item.Index], item.Index),
        EditorItemKind.HazardPoint => $"{Hazard(step.hazards[item.Index], item.Index)} point {item.Point + 1}",
        EditorItemKind.Waiting => $"Friend {item.Index + 1}",
        EditorItemKind.Climber => $"Climber {item.Index + 1}",
        EditorItemKind.Diamond => $"Diamond {item.Index + 1}",
        EditorItemKind.StartPost => "Start post",
        EditorItemKind.EndZone => "End zone",
        EditorItemKind.PeopleStart => "People start",
        EditorItemKind.RescuedAnchor => "Line-up",
        EditorItemKind.BlackholeOut => "Black hole out",
        EditorItemKind.BlackholeIn => "Black hole in",
        _ => item.Kind.ToString(),
    };

    private static string Hazard(HazardLayout h, int index)
    {
        // A mover hides the rhythm: a laser at index 0 that blinks reads "Laser 1 (blink)", but
        // with a patrol mover "Laser 1 (patrol)".
        var detail = h.mover.Length > 0 ? h.mover : h.rhythm;
        return detail.Length > 0 ? $"{Capital(h.kind)} {index + 1} ({detail})" : $"{Capital(h.kind)} {index + 1}";
    }

    private static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
