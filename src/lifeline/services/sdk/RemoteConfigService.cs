using System.Globalization;
using System.Text.Json;
using Lifeline.Platform;
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;
using Lifeline.Platform.Web;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The desktop's remote-configuration service: defaults from a map, a fetch of one JSON document (key to
/// string value) from the configured address or, with no address, from a local file, activation of the
/// fetched values, the latest fetch's status and values by key as strings. Every asynchronous answer is
/// delivered on the main thread through the engine's dispatcher, in a later frame than the request.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfigService
{
    private const long MaxDocumentBytes = 1024 * 1024;
    private static readonly TimeSpan ThrottleTime = TimeSpan.FromMinutes(1);

    private readonly ServiceSettings _settings;
    private readonly string _dataDirectory;
    private readonly WebRequests _web;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly Dictionary<string, string> _defaults = new();
    private readonly RemoteValuesFile _activated;
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active;
    private DateTime _lastSuccess = DateTime.MinValue;

    public RemoteConfigService(ServiceSettings settings, string dataDirectory, WebRequests web, MainThreadDispatcher dispatcher)
    {
        _settings = settings;
        _dataDirectory = dataDirectory;
        _web = web;
        _dispatcher = dispatcher;
        _activated = new RemoteValuesFile(dataDirectory);
        _active = _activated.Load();
    }

    /// <summary>UTC clock for fetch and throttle times.</summary>
    public Func<DateTime> Clock { get; set; } = static () => WallClock.UtcNow;

    public RemoteConfigInfo Info { get; private set; } = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    /// <summary>Fetches made so far, cached answers included.</summary>
    public int FetchCount { get; private set; }

    /// <summary>
    /// Answers on the main thread in the next frame. The service is part of the game, with nothing to install, so
    /// the one thing it can lack is an address it can fetch from: no address means the local file, and any other
    /// address must be an absolute http or https one, or it answers <see cref="DependencyStatus.UnavailableInvalid"/>.
    /// </summary>
    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> answered)
    {
        var status = CanFetchFrom(_settings.RemoteConfigAddress) ? DependencyStatus.Available : DependencyStatus.UnavailableInvalid;
        _dispatcher.Enqueue(() => answered(status));
    }

    private static bool CanFetchFrom(string address) =>
        string.IsNullOrWhiteSpace(address)
        || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0);

    /// <summary>Replaces the default values; each value is kept as its text (booleans as true/false).</summary>
    public void SetDefaults(IDictionary<string, object> defaults)
    {
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = TextOf(value);
    }

    /// <summary>
    /// Fetches the remote document unless the last successful fetch is younger than <paramref name="cacheExpiration"/>.
    /// <paramref name="completed"/> runs on the main thread once the fetch has ended; <see cref="Info"/> then tells how.
    /// </summary>
    public void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskState> completed)
    {
        FetchCount++;
        var now = Clock();
        if (cacheExpiration > TimeSpan.Zero && _lastSuccess != DateTime.MinValue && now - _lastSuccess < cacheExpiration)
        {
            _dispatcher.Enqueue(() => completed(FetchTaskState.Completed));
            return;
        }
        if (now < Info.ThrottledEndTime)
        {
            _dispatcher.Enqueue(() => completed(Fail(FetchFailureReason.Throttled, Info.ThrottledEndTime)));
            return;
        }
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        if (string.IsNullOrWhiteSpace(_settings.RemoteConfigAddress))
        {
            var text = ReadLocalDocument();
            _dispatcher.Enqueue(() => completed(text is null ? Fail(FetchFailureReason.Error, DateTime.MinValue) : Accept(text)));
            return;
        }
        var timeout = TimeSpan.FromSeconds(Math.Max(0.5f, _settings.RemoteConfigTimeoutSeconds));
        _web.Get(_settings.RemoteConfigAddress, timeout, MaxDocumentBytes, result => completed(Finish(result)));
    }

    /// <summary>Makes the fetched values the active ones, kept on disk for later runs; false when nothing new was fetched.</summary>
    public bool ActivateFetched()
    {
        if (_fetched is null) return false;
        _active = _fetched;
        _fetched = null;
        _activated.Save(_active);
        return true;
    }

    /// <summary>The active value of <paramref name="key"/> (this run's or, before one is activated, the last run's), else its default, else "".</summary>
    public string GetString(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";

    private FetchTaskState Finish(WebResult result)
    {
        if (result.Success) return Accept(result.Text);
        Log.Warning($"Remote config: fetch from {_settings.RemoteConfigAddress} failed: {result.Error}");
        return result.StatusCode == 429
            ? Fail(FetchFailureReason.Throttled, Clock() + ThrottleTime)
            : Fail(FetchFailureReason.Error, DateTime.MinValue);
    }

    private FetchTaskState Accept(string text)
    {
        Log.Info($"Remote config: fetched {JsonSummary.Describe(text)}");
        var values = ParseDocument(text);
        if (values is null) return Fail(FetchFailureReason.Error, DateTime.MinValue);
        _fetched = values;
        _lastSuccess = Clock();
        Info = new RemoteConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, _lastSuccess);
        return FetchTaskState.Completed;
    }

    private FetchTaskState Fail(FetchFailureReason reason, DateTime throttledUntil)
    {
        Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = reason, ThrottledEndTime = throttledUntil };
        return FetchTaskState.Faulted;
    }

    private string? ReadLocalDocument()
    {
        var path = Path.GetFullPath(Path.Combine(_dataDirectory, _settings.RemoteConfigFile));
        if (!DataFolderPath.IsInside(_dataDirectory, path))
        {
            Log.Warning($"Remote config: refused to read {path}: the local document must be inside {_dataDirectory}");
            return null;
        }
        try
        {
            if (!File.Exists(path)) return null;
            return System.Text.Encoding.UTF8.GetString(RegularFile.ReadAtMost(path, MaxDocumentBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote config: {path} could not be read: {e.Message}");
            return null;
        }
    }

    private static Dictionary<string, string>? ParseDocument(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("Remote config: the document is not a JSON object");
                return null;
            }
            var values = new Dictionary<string, string>();
            foreach (var property in doc.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            return values;
        }
        catch (JsonException e)
        {
            Log.Warning($"Remote config: the document is not valid JSON: {e.Message}");
            return null;
        }
    }

    private static string TextOf(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
