using System.Collections.Concurrent;
using System.Globalization;

namespace Lifeline.Game.Rope;

/// <summary>
/// Animation and voice names and counter texts built from parts ("Rope_01" + "_R", "Happy_" + 2, "3" + "/10"), made
/// once and handed out again after that, so choosing a person's next animation or voice makes no garbage. Games on
/// other threads share the names.
/// </summary>
public static class JoinedNames
{
    private static readonly ConcurrentDictionary<(string Head, string Tail), string> Joined = new();
    private static readonly ConcurrentDictionary<(string Head, int Number), string> Numbered = new();

    public static string Join(string head, string tail) => Joined.GetOrAdd((head, tail), static parts => parts.Head + parts.Tail);

    public static string Join(string head, int number) =>
        Numbered.GetOrAdd((head, number), static parts => Join(parts.Head, parts.Number.ToString(CultureInfo.InvariantCulture)));
}
