using Lifeline.Platform;

namespace Lifeline.Services;

/// <summary>Small helpers shared by the services and the game.</summary>
public static class APIExtention
{
    /// <summary>An empty value becomes null; any other loses every carriage return.</summary>
    public static string? CorrectString(this string? value) => string.IsNullOrEmpty(value) ? null : value.Replace("\r", "");

    /// <summary>
    /// Shuffles in place so that every element leaves its place: from the last index down to 1, each element
    /// swaps with one drawn uniformly from the indices before it.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, GameRandom random)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = random.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Shuffles with the running engine's random draws.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(Engine.Current.Random);
}
