using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Lifeline.Platform.Storage;

/// <summary>
/// The few Linux calls .NET does not offer: opening without blocking (a named pipe would otherwise hang the
/// open), asking an open file what kind of file it is, and flushing a folder's entries to disk.
/// The flag values are the same on x86-64 and arm64; statx's record has one layout on every architecture.
/// </summary>
internal static class Posix
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int NoControllingTerminal = 0x100;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int RegularFileType = 0x8000;
    private const int FileTypeMask = 0xF000;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>Opens <paramref name="path"/> for reading without waiting for a writer; throws <see cref="IOException"/> when it cannot.</summary>
    public static SafeFileHandle OpenForReading(string path)
    {
        var fd = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (fd < 0) throw new IOException($"cannot open {path} ({Marshal.GetLastPInvokeErrorMessage()})");
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Whether the open file is a plain file, and its size in bytes.</summary>
    public static (bool IsRegular, long Size) Describe(SafeFileHandle handle)
    {
        var record = new byte[256];
        if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, WantTypeAndSize, record) != 0)
            throw new IOException($"cannot ask what the file is ({Marshal.GetLastPInvokeErrorMessage()})");
        var mode = BitConverter.ToUInt16(record, ModeOffset);
        return ((mode & FileTypeMask) == RegularFileType, BitConverter.ToInt64(record, SizeOffset));
    }

    /// <summary>Flushes a folder's entries, so a file renamed into it is still there after a power cut.</summary>
    public static void SyncDirectory(string directory)
    {
        var fd = open(directory, ReadOnly | CloseOnExec);
        if (fd < 0) throw new IOException($"cannot open {directory} ({Marshal.GetLastPInvokeErrorMessage()})");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"cannot flush {directory} ({Marshal.GetLastPInvokeErrorMessage()})");
        }
        finally
        {
            // A read-only descriptor has nothing left to flush: a failing close loses nothing.
            _ = close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);
}
