namespace Lifeline.Platform.Storage;

/// <summary>
/// Reads a file only when it is a plain file no larger than a limit. A device, a named pipe or a folder at
/// the path is refused at once instead of hanging the read or filling memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The file's bytes; throws <see cref="IOException"/> saying why when it is missing, not a plain file or too large.</summary>
    public static byte[] ReadAtMost(string path, long maxBytes)
    {
        using var handle = Posix.Available
            ? Posix.OpenForReading(path)
            : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (Posix.Available)
        {
            var (isRegular, size) = Posix.Describe(handle);
            if (!isRegular) throw new IOException($"{path} is not a regular file");
            if (size > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
        }
        using var stream = new FileStream(handle, FileAccess.Read);
        // Counted again while reading: the file may grow after its size was asked.
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
