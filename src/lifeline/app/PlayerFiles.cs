using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.App;

/// <summary>Opens the player's files in their folder: the debug log and the store the game reads and writes.</summary>
public static class PlayerFiles
{
    public static KeyValueStore Open(string dataDirectory, string startLine)
    {
        Directory.CreateDirectory(dataDirectory);
        Log.OpenFile(Path.Combine(dataDirectory, "lifeline.log"));
        Log.Info($"{startLine}; player data in {dataDirectory}");
        var store = new KeyValueStore(dataDirectory);
        PlayerStore.Current = store;
        return store;
    }
}
