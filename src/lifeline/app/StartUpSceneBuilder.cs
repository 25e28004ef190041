using Lifeline.Platform;

namespace Lifeline.Game.App;

/// <summary>Lays out the start-up scene: the title over the sky, then on to the first level.</summary>
public static class StartUpSceneBuilder
{
    public static void Build(Engine engine)
    {
        engine.CreateObject("StartUp");
    }
}
