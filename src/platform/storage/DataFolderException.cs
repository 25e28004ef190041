namespace Lifeline.Platform.Storage;

/// <summary>The data folder cannot be used; <see cref="Exception.Message"/> says why in words for the player.</summary>
public sealed class DataFolderException(DataFolderProblem problem, string directory, string message) : Exception(message)
{
    public DataFolderProblem Problem { get; } = problem;
    public string Directory { get; } = directory;
}
