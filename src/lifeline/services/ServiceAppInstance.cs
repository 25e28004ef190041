using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// Holds back the app-analytics service until the facade's remote fetch has finished: callbacks wait in
/// <see cref="EventOnInitSuccess"/> and run, in order, when <see cref="API.OnFetchCompleted"/> is raised.
/// </summary>
public static class ServiceAppInstance
{
    public static IAppAnalyticsService? sInstance
    {
        get => ServiceSession.Current.AppAnalytics;
        set => ServiceSession.Current.AppAnalytics = value;
    }

    public static List<Action> EventOnInitSuccess => ServiceSession.Current.EventOnInitSuccess;

    public static bool sIsInitializing
    {
        get => ServiceSession.Current.IsAppAnalyticsInitializing;
        set => ServiceSession.Current.IsAppAnalyticsInitializing = value;
    }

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
}
