using System.Text;
using System.Text.Json;
using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.Logging;

namespace Lifeline.Services.Sdk;

/// <summary>
/// Where an analytics stand-in sends its events: one JSON line per event (time, device id, event name,
/// parameters with their types) appended to a file beside the save. When the file would pass its size cap
/// it is moved aside to "name.1" (replacing the older one) and a new file begins. The latest events are
/// also kept in memory for the events overlay.
/// </summary>
public sealed class EventLogSink
{
    private const int RecentCapacity = 40;

    private readonly DeviceInfo _device;
    private readonly long _maxBytes;
    private readonly LinkedList<TrackedEvent> _recent = new();

    public EventLogSink(string path, long maxBytes, DeviceInfo device, string service = "")
    {
        FilePath = path;
        _maxBytes = Math.Max(1024, maxBytes);
        _device = device;
        Service = service.Length > 0 ? service : Path.GetFileNameWithoutExtension(path);
    }

    public string FilePath { get; }
    public string RotatedPath => FilePath + ".1";
    public string Service { get; }

    public Func<DateTime> Clock { get; set; } = static () => WallClock.UtcNow;

    /// <summary>Every event written in this run, oldest first.</summary>
    public List<TrackedEvent> Written { get; } = new();

    /// <summary>The latest events, newest last.</summary>
    public IReadOnlyCollection<TrackedEvent> Recent => _recent;

    public void Append(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var tracked = new TrackedEvent(Service, eventName, parameters, Clock());
        Written.Add(tracked);
        _recent.AddLast(tracked);
        if (_recent.Count > RecentCapacity) _recent.RemoveFirst();
        var line = ToJsonLine(tracked, _device.DeviceId);
        try
        {
            var directory = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            var bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length + bytes > _maxBytes) File.Move(FilePath, RotatedPath, overwrite: true);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: could not write to {FilePath}: {e.Message}");
        }
    }

    private static string ToJsonLine(TrackedEvent tracked, string deviceId)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("time", tracked.TimeUtc.ToString("O"));
            w.WriteString("device", deviceId);
            w.WriteString("event", tracked.Name);
            w.WriteStartObject("params");
            foreach (var (key, value) in tracked.Parameters)
            {
                switch (value)
                {
                    case long l: w.WriteNumber(key, l); break;
                    case int i: w.WriteNumber(key, i); break;
                    case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
                    default: w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
