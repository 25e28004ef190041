using System.Collections.Concurrent;
using System.Globalization;

namespace Lifeline.Game.Rope;

/// <summary>
/// Animation and voice names built from parts ("Rope_01" + "_R", "Happy_" + 2), made once and handed out
/// again after that, so choosing a person's next animation or voice makes no garbage. Games on other threads
/// share the names.
/// </summary>
public static class JoinedNames
{
    private static readonly ConcurrentDictionary<(string Head, string Tail), string> Joined = new();

    public static string Join(string head, string tail) => Joined.GetOrAdd((head, tail), static parts => parts.Head + parts.Tail);

    public static string Join(string head, int number) => Join(head, NumberText(number));

    private static readonly string[] SmallNumbers = Enumerable.Range(0, 10).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string NumberText(int number) =>
        number is >= 0 and < 10 ? SmallNumbers[number] : number.ToString(CultureInfo.InvariantCulture);
}
