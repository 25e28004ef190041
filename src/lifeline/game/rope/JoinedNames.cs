using System.Globalization;

namespace Lifeline.Game.Rope;

/// <summary>
/// Animation and voice names built from parts ("Rope_01" + "_R", "Happy_" + 2), made once and handed out
/// again after that, so choosing a person's next animation or voice makes no garbage. Main thread only.
/// </summary>
public static class JoinedNames
{
    private static readonly Dictionary<(string, string), string> Joined = new();

    public static string Join(string head, string tail)
    {
        if (Joined.TryGetValue((head, tail), out var name)) return name;
        name = head + tail;
        Joined[(head, tail)] = name;
        return name;
    }

    public static string Join(string head, int number) => Join(head, NumberText(number));

    private static readonly string[] SmallNumbers = Enumerable.Range(0, 10).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string NumberText(int number) =>
        number is >= 0 and < 10 ? SmallNumbers[number] : number.ToString(CultureInfo.InvariantCulture);
}
