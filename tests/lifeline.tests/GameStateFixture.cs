using GameTool;
using Lifeline.Game.App;
using Lifeline.Platform;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.Tests;

/// <summary>
/// A fresh engine with the game's systems, a fresh store in a temporary folder and an empty event bus for
/// each test; the game's static state is process-wide, so these tests run one at a time.
/// </summary>
public abstract class GameStateFixture : IDisposable
{
    /// <param name="withSystems">False for fixtures that assemble the engine themselves, as a headless step does.</param>
    protected GameStateFixture(bool withSystems = true)
    {
        DataDirectory = Directory.CreateTempSubdirectory("lifeline-game-").FullName;
        PlayerStore.Current = new KeyValueStore(DataDirectory);
        EventDispatcher.ClearAllListener();
        Engine = new Engine().MakeCurrent();
        if (withSystems) EngineSetup.AddSystems(Engine);
        // The sound bank renders in the background; every test starts with it finished, so what a test hears
        // does not depend on which tests ran before it.
        _ = Lifeline.Game.UI.AudioManagerSetup.Bank;
    }

    protected Engine Engine { get; }
    protected string DataDirectory { get; }

    public virtual void Dispose()
    {
        Engine.Dispose();
        EventDispatcher.ClearAllListener();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
