namespace Lifeline.Services;

/// <summary>An analytics service adapter. Every call comes on the main thread, in the router's list order.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }
    void Init(string[] args);
    void TrackEvent(string eventName);
    void TrackEvent(string eventName, Dictionary<string, object> parameters);
    void ApplicationOnPause(bool Paused);
}
