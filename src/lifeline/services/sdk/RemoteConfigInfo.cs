namespace Lifeline.Services.Sdk;

/// <summary>What the remote-configuration service knows of its latest fetch. Times are UTC.</summary>
public sealed record RemoteConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
