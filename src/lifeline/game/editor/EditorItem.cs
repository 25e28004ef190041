namespace Lifeline.Game.Editor;

/// <summary>
/// One thing of a step the editor can select; <see cref="Index"/> counts within its list (0 for single points), and
/// <see cref="Point"/> within the path of hazard <see cref="Index"/> for a path point.
/// </summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Index = 0, int Point = 0)
{
    /// <summary>Obstacles, people, climbers, diamonds and hazards can be added, duplicated and deleted; the step's points and paths cannot.</summary>
    public bool IsListEntry => Kind is >= EditorItemKind.Obstacle and <= EditorItemKind.Hazard;
}
