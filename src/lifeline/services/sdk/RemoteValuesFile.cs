using System.Text.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The last activated remote values, kept beside the save so that a run whose fetch fails still uses them
/// instead of falling back to the defaults. Written atomically like the save; a missing or damaged file
/// means no values were ever activated.
/// </summary>
public sealed class RemoteValuesFile(string dataDirectory)
{
    public const string FileName = "remote-values.json";
    private const long MaxBytes = 1024 * 1024;

    public string FilePath { get; } = Path.Combine(dataDirectory, FileName);

    public Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath)) return new();
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(RegularFile.ReadAtMost(FilePath, MaxBytes));
            if (values is not null) return values;
            Log.Warning($"Remote config: {FilePath} holds no values");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Remote config: the last activated values in {FilePath} cannot be read ({e.Message})");
        }
        return new();
    }

    public void Save(IReadOnlyDictionary<string, string> values)
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote config: could not keep the activated values in {FilePath} ({e.Message})");
        }
    }
}
