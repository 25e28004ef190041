using Lifeline.Game.Level;
using Lifeline.Services;

namespace Lifeline.Game.App;

/// <summary>The service objects of the first scene, kept across every scene load.</summary>
public static class ServiceObjects
{
    public static void Build(Lifeline.Platform.Engine engine)
    {
        var services = engine.CreateObject("Services");
        services.AddComponent<KeepAcrossScenes>();
        services.AddComponent<API>();
        services.AddComponent<ValueDictionaryTracking>();
        services.AddComponent<ToastMgr>();
    }
}
