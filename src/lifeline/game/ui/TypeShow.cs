namespace Lifeline.Game.UI;

/// <summary>The display state of a skin cell.</summary>
public enum TypeShow
{
    CommingSoon = 0,
    Lock = 1,
    Unlock = 2,
    Select = 3,
    FreeAd = 4,
}
