namespace Lifeline.Game.UI;

/// <summary>How many diamonds one flight of the gem panel carries, by how many are still to fly.</summary>
public static class DiamondChunk
{
    public static int For(int stillToFly) => stillToFly switch
    {
        <= 15 => 1,
        <= 30 => 3,
        <= 70 => 5,
        <= 200 => 30,
        _ => 50,
    };
}
