namespace Lifeline.Platform.Storage;

/// <summary>
/// What a save may hold: the type of each known key and, for numbers, its allowed range. A file that breaks
/// a rule is not trusted as a whole. Keys the schema does not know are taken as they are.
/// </summary>
public sealed class StoreSchema
{
    private readonly Dictionary<string, Rule> _keys = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Rule Rule)> _prefixes = new();

    public StoreSchema Int(string key, int min = int.MinValue, int max = int.MaxValue) => Add(key, new Rule(StoreValueType.Int, min, max));

    public StoreSchema Float(string key, float min = float.MinValue, float max = float.MaxValue) => Add(key, new Rule(StoreValueType.Float, min, max));

    public StoreSchema String(string key) => Add(key, new Rule(StoreValueType.String, 0, 0));

    /// <summary>Every key that starts with <paramref name="prefix"/> holds an integer in the range.</summary>
    public StoreSchema IntPrefix(string prefix, int min = int.MinValue, int max = int.MaxValue)
    {
        _prefixes.Add((prefix, new Rule(StoreValueType.Int, min, max)));
        return this;
    }

    /// <summary>Each key that breaks its rule, with a line saying how; empty when the values may be trusted.</summary>
    internal List<(string Key, string Problem)> Check(StoreValues values)
    {
        var problems = new List<(string Key, string Problem)>();
        foreach (var (key, value) in values.Ints) CheckOne(key, StoreValueType.Int, value, problems);
        foreach (var (key, value) in values.Floats) CheckOne(key, StoreValueType.Float, value, problems);
        foreach (var key in values.Strings.Keys) CheckOne(key, StoreValueType.String, 0, problems);
        return problems;
    }

    private void CheckOne(string key, StoreValueType type, double value, List<(string Key, string Problem)> problems)
    {
        if (RuleFor(key) is not { } rule) return;
        if (rule.Type != type)
            problems.Add((key, $"\"{key}\" holds a {Name(type)} instead of a {Name(rule.Type)}"));
        else if (type != StoreValueType.String && (value < rule.Min || value > rule.Max))
            problems.Add((key, $"\"{key}\" holds {value} outside {rule.Min}..{rule.Max}"));
    }

    private Rule? RuleFor(string key)
    {
        if (_keys.TryGetValue(key, out var rule)) return rule;
        foreach (var (prefix, prefixRule) in _prefixes)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return prefixRule;
        return null;
    }

    private StoreSchema Add(string key, Rule rule)
    {
        _keys[key] = rule;
        return this;
    }

    private static string Name(StoreValueType type) => type.ToString().ToLowerInvariant();

    private enum StoreValueType
    {
        Int,
        Float,
        String,
    }

    private sealed record Rule(StoreValueType Type, double Min, double Max);
}
