using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>Plain named events sent straight to the app-analytics service, bypassing the router; dropped until the service is ready.</summary>
public static class AnalyticsService
{
    public static void LogEvent(string eventName) => ServiceAppInstance.sInstance?.LogEvent(eventName);

    public static void LogLevelEvent(string eventName, string level) =>
        ServiceAppInstance.sInstance?.LogEvent(eventName, AnalyticsParameter.Text("Level_name", level));

    public static void LogParamEvent(string eventName, string param, string level) =>
        ServiceAppInstance.sInstance?.LogEvent(eventName, AnalyticsParameter.Text(param, level));
}
