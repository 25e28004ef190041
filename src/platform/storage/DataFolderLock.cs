namespace Lifeline.Platform.Storage;

/// <summary>
/// The one-writer rule: an operating-system lock on a file in the data folder, held for the life of the game,
/// so a second copy started on the same folder is told at once instead of overwriting the first one's progress.
/// The lock dies with the process, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lifeline.lock";

    private const int WouldBlock = 11;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private DataFolderLock(string directory, FileStream file)
    {
        Directory = directory;
        _file = file;
    }

    public string Directory { get; }

    /// <summary>
    /// Makes the folder when it is missing, checks that it can be written and takes the lock.
    /// Throws <see cref="DataFolderException"/> saying why when it cannot; nothing in the folder is changed then.
    /// </summary>
    public static DataFolderLock Acquire(string directory)
    {
        if (File.Exists(directory)) throw Unusable(directory, "a file, not a folder, stands at that path");
        try
        {
            System.IO.Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(directory, $"it cannot be created ({e.Message})");
        }
        FileStream file;
        try
        {
            // FileShare.None is an exclusive flock on Linux, refused at once while another process holds it.
            file = new FileStream(Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            throw new DataFolderException(DataFolderProblem.InUse, directory,
                $"Lifeline is already running with the data folder {directory}. Close the other copy first.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(directory, $"it cannot be written ({e.Message})");
        }
        try
        {
            ProbeWrite(directory);
        }
        catch
        {
            file.Dispose();
            throw;
        }
        return new DataFolderLock(directory, file);
    }

    public void Dispose() => _file.Dispose();

    // The lock file may already exist in a folder that has since become read-only; a save needs new files.
    private static void ProbeWrite(string directory)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(directory, "lifeline.probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(directory, $"it cannot be written ({e.Message})");
        }
    }

    private static DataFolderException Unusable(string directory, string why) => new(DataFolderProblem.Unusable, directory,
        $"Lifeline cannot use its data folder {directory}: {why}. Choose another with --data-dir DIR or free the folder.");
}
