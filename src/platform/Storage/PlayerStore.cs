namespace Lifeline.Platform.Storage;

/// <summary>The store the running game reads and writes; the host opens it at start-up, tests set their own.</summary>
public static class PlayerStore
{
    private static KeyValueStore? _current;

    public static KeyValueStore Current
    {
        get => _current ?? throw new InvalidOperationException("no player store is open");
        set => _current = value;
    }

    public static bool IsOpen => _current is not null;
}
