namespace Lifeline.Platform.Storage;

/// <summary>Why the game cannot use its data folder.</summary>
public enum DataFolderProblem
{
    /// <summary>The folder cannot be created or written: a file stands at its path, a parent is missing or read-only.</summary>
    Unusable,

    /// <summary>Another running copy of the game holds the folder.</summary>
    InUse,
}
