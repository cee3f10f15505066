// The preference store's reading side: loading the file at start, reading it again after another window's
// save, and setting aside a file that cannot be used.
namespace Zorvel.Engine.Services.Store;

public sealed partial class FilePrefStore
{
    private void LoadAtStart(bool underLock)
    {
        var loaded = Load();
        if (loaded.Values is not null)
        {
            values = loaded.Values;
            seen = FileStamp.Of(fileInfo);
            return;
        }
        if (loaded.Problem is null)
        {
            debug($"prefs: no store at {FilePath} yet; starting with defaults");
            return;
        }
        if (underLock)
        {
            var aside = MoveAside();
            log($"prefs: {FilePath} is unreadable ({loaded.Problem}); moved it to {aside} for inspection and starting with defaults");
        }
        else
        {
            log($"prefs: {FilePath} is unreadable ({loaded.Problem}); starting with defaults, it is moved aside at the next save");
        }
    }

    private bool TryLoadWithoutLock()
    {
        try
        {
            var loaded = Load();
            if (loaded.Values is not null)
            {
                values = loaded.Values;
                seen = FileStamp.Of(fileInfo);
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }

    /// <summary>Another window replaced the file: read it (whole files only ever replace it, so no lock is needed).</summary>
    private void ReloadWithoutLock()
    {
        lock (diskGate)
        {
            var stamp = FileStamp.Of(fileInfo);
            lock (gate)
            {
                // The change seen was this store's own save, finished since the look.
                if (stamp == seen)
                {
                    return;
                }
            }
            var loaded = Load();
            lock (gate)
            {
                if (loaded.Values is not null)
                {
                    Adopt(loaded.Values, stamp);
                }
                else if (loaded.Problem is not null)
                {
                    // Spoiled under us: put the good values back at once (the save moves the bad file aside).
                    repair = true;
                    seen = stamp;
                }
                else
                {
                    // Removed under us: the memory holds everything the file did, so it is written back.
                    repair = values.Count > 0;
                    seen = FileStamp.Missing;
                }
            }
        }
    }

    /// <summary>Saving on every write: a changed file is read again before a read is answered.</summary>
    private void RefreshIfChanged()
    {
        if (byFrames)
        {
            return;
        }
        var stamp = FileStamp.Of(fileInfo);
        if (stamp == seen)
        {
            return;
        }
        try
        {
            var loaded = Load();
            if (loaded.Values is not null)
            {
                Adopt(loaded.Values, stamp);
                return;
            }
            if (loaded.Problem is null)
            {
                seen = FileStamp.Missing;
                return;
            }
            repair = true;
            Save(LockTimeout);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
        {
            // A read never fails the game: keep serving what we already have.
            log($"prefs: could not re-read {FilePath}: {e.Message}; keeping the values in memory");
            seen = FileStamp.Of(fileInfo);
        }
    }

    /// <summary>Makes <paramref name="stored"/> the memory, with the values still unsaved merged on top (gate held).</summary>
    private void Adopt(Dictionary<string, int> stored, FileStamp stamp)
    {
        if (unsaved.Count > 0)
        {
            MergeInto(stored, unsaved);
        }
        values = stored;
        seen = stamp;
    }

    /// <summary>Reads and parses the file: its values, or why it cannot be used, or neither when it is missing.</summary>
    private Loaded Load()
    {
        var read = StoreFileRead.Of(FilePath, MaxFileBytes);
        switch (read.Kind)
        {
            case StoreFileKind.Missing:
                return new Loaded(null, null);
            case StoreFileKind.Refused:
                return new Loaded(null, read.Problem);
            default:
                return PrefFileFormat.TryParse(read.Bytes, out var parsed, out var error)
                    ? new Loaded(parsed, null)
                    : new Loaded(null, error);
        }
    }

    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"prefs.bad-{stamp}.txt");
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = Path.Combine(Folder, $"prefs.bad-{stamp}-{n}.txt");
        }
        // A link or a pipe is moved itself, never what it points to.
        if (Directory.Exists(FilePath) && fileInfo.LinkTarget is null)
        {
            Directory.Move(FilePath, target);
        }
        else
        {
            File.Move(FilePath, target);
        }
        return target;
    }

    private readonly record struct Loaded(Dictionary<string, int>? Values, string? Problem);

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
