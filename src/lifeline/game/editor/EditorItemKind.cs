namespace Lifeline.Game.Editor;

/// <summary>What an editor item is: one of the step's single points, or an entry of one of its lists.</summary>
public enum EditorItemKind
{
    StartPost,
    Hook,
    EndZone,
    PeopleStart,
    RescuedAnchor,
    BlackholeOut,
    BlackholeIn,
    Obstacle,
    Waiting,
    Climber,
    Diamond,
    Hazard,

    /// <summary>A point of a hazard's path (a patrol's stops, a wave's emitters); <see cref="EditorItem.Point"/> says which.</summary>
    HazardPoint,
}
