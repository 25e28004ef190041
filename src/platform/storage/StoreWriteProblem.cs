namespace Lifeline.Platform.Storage;

/// <summary>Why the store's last write failed, or <see cref="None"/> when it succeeded.</summary>
public enum StoreWriteProblem
{
    None,
    DiskFull,
    NotWritable,
    Other,
}
