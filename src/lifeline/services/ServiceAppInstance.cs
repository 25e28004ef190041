using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// Holds back the app-analytics service until the facade's remote fetch has finished: callbacks wait in
/// <see cref="EventOnInitSuccess"/> and run, in order, when <see cref="API.OnFetchCompleted"/> is raised.
/// </summary>
public static class ServiceAppInstance
{
    public static AppAnalyticsService? sInstance;
    public static readonly List<Action> EventOnInitSuccess = new();
    public static bool sIsInitializing;

    public static bool HasInstance => sInstance is not null;

    /// <summary>Runs <paramref name="callback"/> now when the service is ready, else once the fetch has finished.</summary>
    public static void ChecAndTryInit(Action callback)
    {
        if (HasInstance)
        {
            callback();
            return;
        }
        EventOnInitSuccess.Add(callback);
        if (sIsInitializing) return;
        sIsInitializing = true;
        API.OnFetchCompleted += OnFetchCompleted;
    }

    private static void OnFetchCompleted()
    {
        API.OnFetchCompleted -= OnFetchCompleted;
        sInstance = ServiceHost.Current.AppAnalytics;
        var waiting = EventOnInitSuccess.ToArray();
        EventOnInitSuccess.Clear();
        foreach (var callback in waiting) callback();
        sIsInitializing = false;
    }

    internal static void ResetClassState()
    {
        sInstance = null;
        EventOnInitSuccess.Clear();
        sIsInitializing = false;
    }
}
