namespace Lifeline.Platform.Storage;

/// <summary>
/// One store file as read from disk: its values when the document could be parsed, and every reason not to
/// trust it (an entry of the wrong type, a value out of range, a checksum that does not match).
/// A file is clean only when it was parsed and nothing is wrong with it.
/// </summary>
internal sealed class StoreReading
{
    /// <summary>A save is a few kilobytes; anything near this is not one.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private StoreReading(StoreValues? values, List<string> problems, IReadOnlySet<string> brokenKeys)
    {
        Values = values;
        Problems = problems;
        BrokenKeys = brokenKeys;
    }

    public StoreValues? Values { get; }
    public List<string> Problems { get; }

    /// <summary>Keys whose values break the schema; left out when the file's values have to be salvaged.</summary>
    public IReadOnlySet<string> BrokenKeys { get; }

    public bool IsClean => Values is not null && Problems.Count == 0;

    public static StoreReading Of(string path, StoreSchema? schema)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable($"could not be read: {e.Message}");
        }
        var problems = new List<string>();
        StoreValues values;
        try
        {
            values = StoreFile.Read(bytes, problems);
        }
        catch (FormatException e)
        {
            return Unreadable($"is unreadable: {e.Message}");
        }
        var broken = schema?.Check(values) ?? [];
        problems.AddRange(broken.Select(b => b.Problem));
        return new StoreReading(values, problems, broken.Select(b => b.Key).ToHashSet(StringComparer.Ordinal));
    }

    private static StoreReading Unreadable(string problem) => new(null, [problem], new HashSet<string>());
}
