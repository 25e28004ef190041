using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// <c>window.json</c> beside the save: the window's place, size and fullscreen state from the last run. A file that is
/// missing, unreadable or nonsense gives the default window (with a log line); it is written whole, then moved into place.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>The stored placement, or null when there is none worth using.</summary>
    public static WindowPlacement? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            if (!PlainJson.TryFromJson<WindowPlacement>(File.ReadAllText(path), out var placement, out var error))
                Log.Warning($"Window: {path} is malformed ({error}); opening the default window");
            else if (!placement.HasUsableSize)
                Log.Warning($"Window: {path} holds a size of {placement.Width}x{placement.Height}; opening the default window");
            else
                return placement;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window: {path} could not be read ({e.Message}); opening the default window");
        }
        return null;
    }

    /// <summary>Stores <paramref name="placement"/>; a failure is logged, never thrown: the game has already closed.</summary>
    public static void Save(string path, WindowPlacement placement)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temporary, PlainJson.ToJson(placement, indented: true));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window: could not remember the window in {path} ({e.Message})");
        }
    }
}
