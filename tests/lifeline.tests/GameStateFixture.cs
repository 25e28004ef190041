using Lifeline.App;
using Lifeline.Platform;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests;

/// <summary>
/// A fresh engine with the game's systems and a fresh store in a temporary folder for each test, in a process
/// put back as it starts.
/// </summary>
public abstract class GameStateFixture : IDisposable
{
    /// <param name="withSystems">False for fixtures that assemble the engine themselves, as a headless step does.</param>
    protected GameStateFixture(bool withSystems = true)
    {
        DataDirectory = Directory.CreateTempSubdirectory("lifeline-game-").FullName;
        ProcessWide.Reset();
        PlayerStore.Current = new KeyValueStore(DataDirectory);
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
        Directory.Delete(DataDirectory, recursive: true);
    }
}
