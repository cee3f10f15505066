// Reads the store file only when it is a plain file of a bounded size, without ever blocking or following a link.
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zorvel.Engine.Services.Store;

/// <summary>What reading the store file found.</summary>
public enum StoreFileKind
{
    /// <summary>No file: a fresh start.</summary>
    Missing,

    /// <summary>A regular file no larger than the cap; its bytes are in <see cref="StoreFileRead.Bytes"/>.</summary>
    Read,

    /// <summary>Something that must not be used as the store (a link, a pipe, a device, a folder, a file over the cap).</summary>
    Refused,
}

public readonly record struct StoreFileRead(StoreFileKind Kind, byte[] Bytes, string Problem)
{
    /// <summary>
    /// Reads <paramref name="path"/>. A symbolic link is never followed, a pipe or a device is never read
    /// (the open does not wait for a writer), and at most <paramref name="maxBytes"/> bytes are taken: a
    /// larger file is refused, not loaded. Errors of the disk itself (no permission, I/O) are thrown.
    /// </summary>
    public static StoreFileRead Of(string path, int maxBytes)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return Refuse("it is a symbolic link");
        }
        if (Directory.Exists(path))
        {
            return Refuse("it is a folder");
        }
        if (!info.Exists)
        {
            return new StoreFileRead(StoreFileKind.Missing, [], "");
        }

        using var stream = OpenWithoutWaiting(path);
        if (stream is null)
        {
            // Replaced by a link between the look and the open, or gone.
            return File.Exists(path) ? Refuse("it is a symbolic link") : new StoreFileRead(StoreFileKind.Missing, [], "");
        }
        if (!stream.CanSeek)
        {
            return Refuse("it is not a regular file (a pipe or a device)");
        }
        var buffer = new byte[Math.Min(maxBytes + 1, Math.Max(4096, SafeLength(stream) + 1))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                {
                    return Refuse($"it is larger than {maxBytes} bytes");
                }
                Array.Resize(ref buffer, Math.Min(maxBytes + 1, buffer.Length * 2));
            }
            var n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0)
            {
                break;
            }
            total += n;
        }
        if (total > maxBytes)
        {
            return Refuse($"it is larger than {maxBytes} bytes");
        }
        Array.Resize(ref buffer, total);
        return new StoreFileRead(StoreFileKind.Read, buffer, "");
    }

    private static StoreFileRead Refuse(string why) => new(StoreFileKind.Refused, [], why);

    private static int SafeLength(FileStream stream)
    {
        var length = stream.Length;
        return length is > 0 and < int.MaxValue / 2 ? (int)length : 0;
    }

    private static FileStream? OpenWithoutWaiting(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            // Windows has no pipes or devices in the file system and reports links above.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        }
        var linux = OperatingSystem.IsLinux();
        var flags = linux ? LinuxNonBlock | LinuxNoFollow | LinuxCloseOnExec : MacNonBlock | MacNoFollow | MacCloseOnExec;
        var fd = Open(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == Enoent || errno == (linux ? LinuxEloop : MacEloop))
            {
                return null;
            }
            if (errno == Eacces)
            {
                throw new UnauthorizedAccessException($"no permission to read {path}");
            }
            throw new IOException($"cannot open {path} (error {errno})");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
    }

    private const int Enoent = 2;
    private const int Eacces = 13;
    private const int LinuxNonBlock = 0x800;
    private const int LinuxNoFollow = 0x20000;
    private const int LinuxCloseOnExec = 0x80000;
    private const int LinuxEloop = 40;
    private const int MacNonBlock = 0x4;
    private const int MacNoFollow = 0x100;
    private const int MacCloseOnExec = 0x1000000;
    private const int MacEloop = 62;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
