using Lifeline.Game.Level;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.App;

/// <summary>
/// The player's files in their folder, held for the game's life: the folder's lock (one writer at a time),
/// the debug log and the store the game reads and writes. Nothing is written before the lock is held.
/// </summary>
public sealed class PlayerFiles : IDisposable
{
    private readonly DataFolderLock _lock;

    private PlayerFiles(DataFolderLock folderLock, KeyValueStore store)
    {
        _lock = folderLock;
        Store = store;
    }

    public KeyValueStore Store { get; }

    /// <summary>Throws <see cref="DataFolderException"/> when the folder cannot be used or another copy holds it.</summary>
    public static PlayerFiles Open(string dataDirectory, string startLine)
    {
        var folderLock = DataFolderLock.Acquire(dataDirectory);
        Log.OpenFile(Path.Combine(dataDirectory, "lifeline.log"));
        Log.Info($"{startLine}; player data in {dataDirectory}");
        var store = new KeyValueStore(dataDirectory, SaveSchema.Create());
        PlayerStore.Current = store;
        return new PlayerFiles(folderLock, store);
    }

    public void Dispose()
    {
        // A last try for progress a full disk held back: there may be room by now.
        Store.RetryWrite();
        Log.CloseFile();
        _lock.Dispose();
    }
}
