/*
 * Holds the values in memory between KeyValueStore and StoreFile. The maps do not enforce one type
 * per key: whoever adds a value must first remove the key, or check the other maps.
 */
namespace Lifeline.Platform.Storage;

/// <summary>The store's contents: each key in exactly one of the three maps.</summary>
internal sealed class StoreValues
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Clears the key from every map, so its type need not be known.
    /// </summary>
    public void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
    }

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);
}
