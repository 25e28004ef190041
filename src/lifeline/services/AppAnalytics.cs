using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// The adapter of the app-analytics service: it receives every event, with its parameters converted to the
/// service's text, floating-point and integer kinds (anything else, booleans included, as its text, "True").
/// Events that arrive before the service is ready are dropped.
/// </summary>
public sealed class AppAnalytics : IAnalytic
{
    public bool InitSuccess { get; set; }
    public string mUDID = "";

    public void Init(string[] args)
    {
        mUDID = Utility.GetUDID();
        ServiceAppInstance.ChecAndTryInit(() =>
        {
            var service = ServiceAppInstance.sInstance!;
            service.SetUserId(mUDID);
            service.SetAnalyticsCollectionEnabled(true);
            service.LogLoginEvent();
            InitSuccess = true;
        });
    }

    public void TrackEvent(string eventName)
    {
        if (!ServiceAppInstance.HasInstance) return;
        ServiceAppInstance.sInstance!.LogEvent(eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!ServiceAppInstance.HasInstance) return;
        ServiceAppInstance.sInstance!.LogEvent(eventName, parameters.Select(p => Convert(p.Key, p.Value)).ToArray());
    }

    public void ApplicationOnPause(bool Paused) { }

    private static AnalyticsParameter Convert(string key, object value) => value switch
    {
        string s => AnalyticsParameter.Text(key, s),
        float f => AnalyticsParameter.Number(key, f),
        double d => AnalyticsParameter.Number(key, d),
        decimal m => AnalyticsParameter.Number(key, (double)m),
        int i => AnalyticsParameter.Integer(key, i),
        long l => AnalyticsParameter.Integer(key, l),
        _ => AnalyticsParameter.Text(key, System.Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""),
    };
}
