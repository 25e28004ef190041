namespace Lifeline.Game.Level;

/// <summary>Keys of the event bus.</summary>
public enum EventID
{
    UpdateDiamond = 0,
    ReachedPeople = 1,
    PeopleDie = 2,
    SellectSkin = 3,
}
