namespace Lifeline.Game.Editor;

/// <summary>One thing of a step the editor can select; <see cref="Index"/> counts within its list (0 for single points).</summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Index = 0)
{
    /// <summary>Obstacles, people, climbers, diamonds and hazards can be added, duplicated and deleted; the step's points cannot.</summary>
    public bool IsListEntry => Kind >= EditorItemKind.Obstacle;
}
