using System.Numerics;

namespace Lifeline.Game.Rope;

/// <summary>A chunky 5×7 pixel font for the few letters the emoticons spell.</summary>
internal static class Glyphs
{
    private const int Columns = 5;
    private const int Rows = 7;

    private static readonly Dictionary<char, string[]> Shapes = new()
    {
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        ['?'] = [".###.", "#...#", "....#", "...#.", "..#..", ".....", "..#.."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
    };

    /// <summary>
    /// Whether <paramref name="text"/>, laid out centred in the square from -1 to 1 (y up) and
    /// <paramref name="widthShare"/> of it wide at most, covers the point.
    /// </summary>
    public static bool Cover(string text, Vector2 p, float widthShare)
    {
        var cellsAcross = text.Length * (Columns + 1) - 1;
        var cell = MathF.Min(2f * widthShare / cellsAcross, 2f * widthShare / Rows);
        var left = -cellsAcross * cell * 0.5f;
        var top = Rows * cell * 0.5f;
        var column = (int)MathF.Floor((p.X - left) / cell);
        var row = (int)MathF.Floor((top - p.Y) / cell);
        if (column < 0 || row < 0 || row >= Rows || column >= cellsAcross) return false;
        var letter = column / (Columns + 1);
        var within = column % (Columns + 1);
        if (within == Columns) return false;
        return Shapes[text[letter]][row][within] == '#';
    }
}
