// An exclusive lock on a lock file, shared by every process that writes the same store.
namespace Zorvel.Engine.Services.Store;

/// <summary>
/// Held while a process reads, merges and replaces the store file, so that two game windows never
/// overwrite each other's keys. The operating system releases the lock when the holder dies.
/// </summary>
public sealed class StoreFileLock : IDisposable
{
    private readonly FileStream stream;

    private StoreFileLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Waits for the lock; throws <see cref="TimeoutException"/> when another holder keeps it longer than
    /// <paramref name="timeout"/>. Any other failure (a read-only, missing or full folder) is thrown at once:
    /// waiting would not cure it and would only stall the caller.
    /// </summary>
    public static StoreFileLock Acquire(string lockPath, TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        var pause = 1;
        while (true)
        {
            try
            {
                // FileShare.None is an exclusive share lock on Windows and an flock(LOCK_EX) on Unix.
                var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return new StoreFileLock(stream);
            }
            catch (IOException e) when (IsHeldElsewhere(e) && Environment.TickCount64 < deadline)
            {
                Thread.Sleep(pause);
                pause = Math.Min(pause * 2, 20);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                throw new TimeoutException($"the store lock {lockPath} is held by another process for more than {timeout.TotalSeconds:0.#} s", e);
            }
        }
    }

    // The lock is taken by someone else. Windows reports a sharing or lock violation; on Unix .NET reports
    // a refused flock with the raw errno EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    private static bool IsHeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is ErrorSharingViolation or ErrorLockViolation;
        return e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);
    }

    private const int ErrorSharingViolation = 32;
    private const int ErrorLockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    public void Dispose() => stream.Dispose();
}
