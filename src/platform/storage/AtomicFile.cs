namespace Lifeline.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a power cut at any instant leaves either the old or the new content:
/// the bytes go to a temporary file flushed to disk, which is renamed over the old one, and then the folder
/// itself is flushed so the rename is durable too.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. With a <paramref name="backupPath"/>, the file
    /// being replaced becomes the backup; without one any old backup is left as it is.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails; the old file is then untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path)) File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        if (Posix.Available) Posix.SyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    // A half-written temporary file would hold the very space a full disk needs back.
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
