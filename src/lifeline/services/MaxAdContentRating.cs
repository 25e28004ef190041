namespace Lifeline.Services;

/// <summary>The highest ad content rating the remote record allows; carried, not read.</summary>
public enum MaxAdContentRating
{
    None = 0,
    G = 1,
    PG = 2,
    T = 3,
    MA = 4,
}
