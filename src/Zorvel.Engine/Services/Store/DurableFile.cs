// Replaces a file so that a crash or a power cut leaves either the old or the new contents, never a mix.
namespace Zorvel.Engine.Services.Store;

public static class DurableFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file beside <paramref name="path"/>, flushes it to the
    /// disk, renames it over <paramref name="path"/> and flushes the folder entry. When this returns the new
    /// contents survive a power cut. The temporary file gets a fresh random name and must not exist yet, so a
    /// link planted in the folder can never redirect the write to another file.
    /// </summary>
    public static void ReplaceWith(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = NewTempPath(path);
        // Only what this call made is removed on failure: a name that was taken before CreateNew is left alone.
        var created = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            MoveOver(temp, path);
        }
        catch
        {
            if (created)
            {
                TryDelete(temp);
            }
            throw;
        }
        DirectorySync.Flush(folder);
    }

    /// <summary>
    /// A temporary name beside <paramref name="path"/>: "&lt;name&gt;.&lt;random&gt;.tmp". The random part comes from
    /// a new GUID (the system's secure random bytes), not the cryptography library, which would load OpenSSL.
    /// </summary>
    public static string NewTempPath(string path) => $"{path}.{Guid.NewGuid().ToString("N")[..16]}.tmp";

    private static void MoveOver(string source, string target)
    {
        // On Windows a reader that has the target open can make the rename fail for a moment.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                File.Move(source, target, overwrite: true);
                return;
            }
            catch (Exception e) when (OperatingSystem.IsWindows() && attempt < 20 && e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(10);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
