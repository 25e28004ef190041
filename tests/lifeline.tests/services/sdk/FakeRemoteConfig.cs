/*
 * Answers remote-configuration calls from memory, moving values through three stores: defaults,
 * fetched and active. FetchAsync fills the fetched store when the dispatcher runs its queued
 * action, ActivateFetched promotes that store, and GetString reads active values before defaults.
 * A fetched value therefore stays invisible until it is activated.
 */
using System.Globalization;
using Lifeline.Platform;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services.Sdk;

/// <summary>A remote-configuration provider that answers its dependency check as told and fetches the values it was given, in the next frame.</summary>
public sealed class FakeRemoteConfig(MainThreadDispatcher dispatcher) : IRemoteConfigService
{
    private readonly Dictionary<string, string> _defaults = new();
    /// <summary>
    /// Null means nothing is waiting to be activated; a fetch that brought back an empty dictionary
    /// still counts as one.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new();

    public DependencyStatus Dependencies { get; init; } = DependencyStatus.Available;

    /// <summary>What a fetch brings back.</summary>
    public Dictionary<string, string> Served { get; init; } = new();

    public RemoteConfigInfo Info { get; private set; } = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> answered) => dispatcher.Enqueue(() => answered(Dependencies));

    public void SetDefaults(IDictionary<string, object> defaults)
    {
        // Each call replaces the whole earlier set. The invariant culture keeps 1.5 as "1.5"
        // whatever the machine's locale.
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }

    public void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskState> completed) => dispatcher.Enqueue(() =>
    {
        // The copy is taken when the queued action runs, so later edits to Served wait for another
        // fetch.
        _fetched = new Dictionary<string, string>(Served);
        Info = new RemoteConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        completed(FetchTaskState.Completed);
    });

    public bool ActivateFetched()
    {
        // A second activation without a new fetch returns false and leaves the active values as
        // they were.
        if (_fetched is null) return false;
        _active = _fetched;
        _fetched = null;
        return true;
    }

    public string GetString(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";
}
