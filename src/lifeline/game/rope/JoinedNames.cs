using System.Globalization;

namespace Lifeline.Game.Rope;

/// <summary>
/// Animation and voice names and counter texts built from parts ("Rope_01" + "_R", "Happy_" + 2, "3" + "/10"), made
/// once and handed out again after that, so choosing a person's next animation or voice makes no garbage. Main thread only.
/// </summary>
public static class JoinedNames
{
    private static readonly Dictionary<(string, string), string> Joined = new();
    private static readonly Dictionary<(string, int), string> Numbered = new();

    public static string Join(string head, string tail)
    {
        if (Joined.TryGetValue((head, tail), out var name)) return name;
        name = head + tail;
        Joined[(head, tail)] = name;
        return name;
    }

    public static string Join(string head, int number)
    {
        if (Numbered.TryGetValue((head, number), out var name)) return name;
        name = Join(head, number.ToString(CultureInfo.InvariantCulture));
        Numbered[(head, number)] = name;
        return name;
    }
}
