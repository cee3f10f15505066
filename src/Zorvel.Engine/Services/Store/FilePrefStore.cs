// The preference store kept in one durable file, safe against crashes and against two game windows at once.
namespace Zorvel.Engine.Services.Store;

/// <summary>
/// Integer preferences in <c>prefs.txt</c> inside a folder. Reads are served from memory; before a read
/// the file's length and modification time are compared with the last ones seen, and a file that another
/// window replaced is loaded again. Every write takes the lock file, re-reads the file, merges the one
/// key into it and replaces the file durably before it returns. A file that cannot be read is moved
/// aside as <c>prefs.bad-&lt;time&gt;.txt</c>, reported to the log, and the store goes on with what it has.
/// </summary>
public sealed class FilePrefStore : IPrefStore
{
    public const string FileName = "prefs.txt";
    public const string LockFileName = "prefs.lock";

    private static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(10);

    private readonly Action<string> log;
    private readonly object gate = new();
    private readonly FileInfo fileInfo;
    private Dictionary<string, int> values = new(StringComparer.Ordinal);
    // Writes the disk refused: kept on top of whatever is loaded, and saved again with the next write
    // that succeeds, so that a passing failure (a full disk, a lock held too long) loses nothing.
    private readonly Dictionary<string, int> unsaved = new(StringComparer.Ordinal);
    private FileStamp seen = FileStamp.Missing;

    public FilePrefStore(string folder, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.log = log ?? (line => Console.Error.WriteLine(line));
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        LockPath = Path.Combine(Folder, LockFileName);
        fileInfo = new FileInfo(FilePath);

        try
        {
            Directory.CreateDirectory(Folder);
            using (StoreFileLock.Acquire(LockPath, LockTimeout))
            {
                RemoveStaleTempFiles();
                if (!File.Exists(FilePath))
                {
                    this.log($"prefs: no store at {FilePath} yet; starting with defaults");
                }
                LoadUnderLock(keepOnFailure: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
        {
            // The game still starts; every write will report that it could not be saved. A folder that takes
            // no lock (read-only, say) may still hold a good store: writers replace it whole, so it is safe
            // to read without the lock, and the player keeps their progress.
            var loaded = TryReadWithoutLock();
            this.log($"prefs: could not open the store in {Folder}: {e.Message}; " +
                (loaded ? $"read {values.Count} values from it, but changes cannot be saved" : "starting with defaults"));
            seen = FileStamp.Of(fileInfo);
        }
    }

    private bool TryReadWithoutLock()
    {
        try
        {
            if (PrefFileFormat.TryParse(File.ReadAllBytes(FilePath), out var parsed, out _))
            {
                values = parsed;
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string LockPath { get; }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            RefreshIfChanged();
            return values.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public int GetInt(string key) => GetInt(key, 0);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            RefreshIfChanged();
            return values.ContainsKey(key);
        }
    }

    /// <summary>
    /// Stores the value and returns once it is on the disk. When the disk refuses the write the value is
    /// still kept in memory, the failure is logged and an <see cref="IOException"/> is thrown, so that a
    /// lost save never passes unnoticed; the next write that succeeds saves it along with its own key.
    /// </summary>
    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (gate)
        {
            unsaved[key] = value;
            try
            {
                using (StoreFileLock.Acquire(LockPath, LockTimeout))
                {
                    // Another window may have written since our last look: start from the file, not from
                    // memory (loading lays the unsaved writes, this one included, on top).
                    LoadUnderLock(keepOnFailure: true);
                    values[key] = value;
                    DurableFile.ReplaceWith(FilePath, PrefFileFormat.Serialize(values));
                    seen = FileStamp.Of(fileInfo);
                    unsaved.Clear();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
            {
                values[key] = value;
                log($"prefs: could not save {key}={value} to {FilePath}: {e.Message}; it is kept for this run only");
                throw new IOException($"the preference {key} could not be saved to {FilePath}", e);
            }
        }
    }

    private void RefreshIfChanged()
    {
        if (FileStamp.Of(fileInfo) == seen)
        {
            return;
        }
        try
        {
            using (StoreFileLock.Acquire(LockPath, LockTimeout))
            {
                LoadUnderLock(keepOnFailure: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
        {
            // A read never fails the game: keep serving what we already have.
            log($"prefs: could not re-read {FilePath}: {e.Message}; keeping the values in memory");
            seen = FileStamp.Of(fileInfo);
        }
    }

    /// <summary>
    /// Loads the file while the lock is held. A missing file leaves the memory as it is (nothing on disk
    /// to merge with); a bad one is moved aside and, with <paramref name="keepOnFailure"/>, the values in
    /// memory stay so that the next write puts them back.
    /// </summary>
    private void LoadUnderLock(bool keepOnFailure)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (FileNotFoundException)
        {
            seen = FileStamp.Missing;
            return;
        }
        catch (DirectoryNotFoundException)
        {
            seen = FileStamp.Missing;
            return;
        }

        if (PrefFileFormat.TryParse(bytes, out var parsed, out var error))
        {
            values = parsed;
            foreach (var (k, v) in unsaved)
            {
                values[k] = v;
            }
            seen = FileStamp.Of(fileInfo);
            return;
        }

        var aside = MoveAside();
        var kept = keepOnFailure && values.Count > 0
            ? $"carrying on with the {values.Count} values already loaded"
            : "starting with defaults";
        log($"prefs: {FilePath} is unreadable ({error}); moved it to {aside} for inspection and {kept}");
        if (!keepOnFailure)
        {
            values = new Dictionary<string, int>(StringComparer.Ordinal);
        }
        seen = FileStamp.Missing;
    }

    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"prefs.bad-{stamp}.txt");
        for (var n = 2; File.Exists(target); n++)
        {
            target = Path.Combine(Folder, $"prefs.bad-{stamp}-{n}.txt");
        }
        File.Move(FilePath, target);
        return target;
    }

    private void RemoveStaleTempFiles()
    {
        // Temporary files exist only while their writer holds the lock, so any found now were left by a crash.
        foreach (var temp in Directory.EnumerateFiles(Folder, FileName + ".*.tmp"))
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private readonly record struct FileStamp(bool Exists, long Length, DateTime WrittenUtc)
    {
        public static readonly FileStamp Missing = new(false, 0, default);

        public static FileStamp Of(FileInfo info)
        {
            info.Refresh();
            return info.Exists ? new FileStamp(true, info.Length, info.LastWriteTimeUtc) : Missing;
        }
    }
}
