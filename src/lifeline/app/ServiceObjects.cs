using Lifeline.Platform;
using Lifeline.Services;

namespace Lifeline.App;

/// <summary>The first scene: the service objects, kept across every scene load, and the region filter.</summary>
public static class ServiceObjects
{
    public static void Build(Engine engine)
    {
        PublisherServices.AddTo(engine);
        engine.CreateObject("RegionFilter").AddComponent<APlayerFilter>();
    }

    /// <summary>Only the service objects, for runs that start straight in a step (tests, verification).</summary>
    public static void BuildWithoutFilter(Engine engine) => PublisherServices.AddTo(engine);
}
