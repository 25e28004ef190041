namespace Lifeline.Platform.Storage;

/// <summary>The store the running game reads and writes; the host opens it at start-up, tests set their own.</summary>
public static class PlayerStore
{
    public static KeyValueStore Current
    {
        get => ProcessWide.PlayerStore ?? throw new InvalidOperationException("no player store is open");
        set => ProcessWide.PlayerStore = value;
    }

    public static bool IsOpen => ProcessWide.PlayerStore is not null;
}
