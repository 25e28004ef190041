namespace Lifeline.Game.Level;

/// <summary>The kind of extra reward a level pays; <see cref="X3"/> marks a diamond level.</summary>
public enum TypeBoxReward
{
    None = 0,
    Diamond = 1,
    SkinCommon = 2,
    SkinRare = 3,
    X3 = 4,
}
