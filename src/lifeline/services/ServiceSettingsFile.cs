using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Services;

/// <summary>Reads <c>services.json</c> from the player's data folder; writes the documented defaults there when it is missing.</summary>
public static class ServiceSettingsFile
{
    public const string FileName = "services.json";
    private const long MaxBytes = 1024 * 1024;

    /// <summary>The settings in the file, or the defaults (with a log line) when the file cannot be read or is malformed.</summary>
    public static ServiceSettings Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            WriteDefaults(path);
            return new ServiceSettings();
        }
        try
        {
            var text = System.Text.Encoding.UTF8.GetString(RegularFile.ReadAtMost(path, MaxBytes));
            if (PlainJson.TryFromJson<ServiceSettings>(text, out var settings, out var error)) return settings;
            Log.Warning($"Services: {path} is malformed ({error}); using the default settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Services: {path} could not be read ({e.Message}); using the default settings");
        }
        return new ServiceSettings();
    }

    private static void WriteDefaults(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Atomic, so a full disk leaves no empty file behind to be found malformed on every later start.
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(PlainJson.ToJson(new ServiceSettings(), indented: true)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Services: could not write default settings to {path}: {e.Message}");
        }
    }
}
