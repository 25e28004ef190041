namespace Lifeline.Services.Sdk;

/// <summary>
/// The remote-configuration service as the facade and cross-promotion use it: a dependency check, defaults,
/// one fetch, activation of what was fetched and values by key. Every asynchronous answer arrives on the main
/// thread, in a later frame than the request.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>What the latest fetch came to; <see cref="LastFetchStatus.Success"/> with no times before the first.</summary>
    RemoteConfigInfo Info { get; }

    /// <summary>Answers whether the service can work here, <see cref="DependencyStatus.Available"/> when it can.</summary>
    void CheckAndFixDependenciesAsync(Action<DependencyStatus> answered);

    /// <summary>Replaces the default values; each value is kept as its text (booleans as true/false).</summary>
    void SetDefaults(IDictionary<string, object> defaults);

    /// <summary>Fetches unless the last successful fetch is younger than <paramref name="cacheExpiration"/>; <see cref="Info"/> tells how it went.</summary>
    void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskState> completed);

    /// <summary>Makes the fetched values the active ones; false when nothing new was fetched.</summary>
    bool ActivateFetched();

    /// <summary>The active value of <paramref name="key"/>, else its default, else "".</summary>
    string GetString(string key);
}
