namespace Lifeline.Platform.Storage;

/// <summary>
/// The store the running game reads and writes; the host opens it at start-up, tests set their own. It belongs
/// to the process, or to the isolated run that set it (<see cref="ProcessWide.Isolate"/>).
/// </summary>
public static class PlayerStore
{
    public static KeyValueStore Current
    {
        get => ProcessWide.State.PlayerStore ?? throw new InvalidOperationException("no player store is open");
        set => ProcessWide.State.PlayerStore = value;
    }

    public static bool IsOpen => ProcessWide.State.PlayerStore is not null;
}
