// Flushes a folder's entries to the disk, so that a rename inside it survives a power cut.
using System.Runtime.InteropServices;

namespace Zorvel.Engine.Services.Store;

public static class DirectorySync
{
    /// <summary>
    /// fsync of the folder on Linux and macOS. Windows has no such call for folders (NTFS journals the
    /// rename itself), so there it does nothing. A failure is ignored: the file's own data is already on disk.
    /// </summary>
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }
        var fd = Open(folder, 0 /* O_RDONLY */);
        if (fd < 0)
        {
            return;
        }
        _ = Fsync(fd);
        _ = Close(fd);
    }

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
