// The preference store's writing side: the background writer, saving a batch under the lock, merging written
// values into the stored ones, and clearing temporary files a crash left behind.
namespace Zorvel.Engine.Services.Store;

public sealed partial class FilePrefStore
{
    private void WriterLoop()
    {
        while (true)
        {
            Dictionary<string, int> batch;
            bool doSave, doReload;
            lock (gate)
            {
                while (!stopping && !wake && !(retryAt != 0 && Environment.TickCount64 >= retryAt))
                {
                    var wait = retryAt != 0 ? (int)Math.Max(1, retryAt - Environment.TickCount64) : Timeout.Infinite;
                    Monitor.Wait(gate, wait);
                }
                if (stopping)
                {
                    return;
                }
                wake = false;
                doSave = unsaved.Count > 0 || repair;
                doReload = reload && !doSave;
                reload = false;
                dirty = false;
                batch = doSave ? new Dictionary<string, int>(unsaved, StringComparer.Ordinal) : [];
                busy = true;
            }

            var saved = true;
            try
            {
                if (doSave)
                {
                    SaveBatch(batch, ShortLockWait);
                }
                else if (doReload)
                {
                    ReloadWithoutLock();
                }
            }
            catch (Exception e) when (!doSave && e is IOException or UnauthorizedAccessException)
            {
                lock (gate)
                {
                    log($"prefs: could not re-read {FilePath}: {e.Message}; keeping the values in memory");
                    seen = FileStamp.Of(fileInfo);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
            {
                saved = false;
                lock (gate)
                {
                    if (!failing)
                    {
                        log($"prefs: could not save to {FilePath}: {e.Message}; keeping what is not saved in memory and trying again");
                    }
                    failing = true;
                    retryAt = Environment.TickCount64 + retryMs;
                    retryMs = Math.Min(retryMs * 2, LastRetryMs);
                }
            }
            lock (gate)
            {
                busy = false;
                if (saved && doSave)
                {
                    if (failing)
                    {
                        log($"prefs: saved to {FilePath} again");
                    }
                    failing = false;
                    retryAt = 0;
                    retryMs = FirstRetryMs;
                }
                // Writes made while this save ran, or a damaged file found by the reload, are saved next.
                if (saved && (dirty || repair || reload))
                {
                    wake = true;
                }
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Saves every unsaved value, on the caller's thread (the gate is held by the caller).</summary>
    private void Save(TimeSpan lockWait)
    {
        var batch = new Dictionary<string, int>(unsaved, StringComparer.Ordinal);
        dirty = false;
        SaveBatch(batch, lockWait);
    }

    /// <summary>
    /// Under the lock: reads the file, merges <paramref name="batch"/> into it and replaces it. A file that is
    /// missing or unusable is replaced by the memory's values with the batch merged in; an unusable one is
    /// moved aside first.
    /// </summary>
    private void SaveBatch(Dictionary<string, int> batch, TimeSpan lockWait)
    {
        lock (diskGate)
        {
            using (StoreFileLock.Acquire(LockPath, lockWait))
            {
                var loaded = Load();
                Dictionary<string, int> stored;
                if (loaded.Values is not null)
                {
                    stored = loaded.Values;
                }
                else
                {
                    if (loaded.Problem is not null)
                    {
                        var aside = MoveAside();
                        log($"prefs: {FilePath} is unreadable ({loaded.Problem}); moved it to {aside} for inspection " +
                            $"and wrote back the {CountInMemory()} values in memory");
                    }
                    stored = MemorySnapshot();
                }
                MergeInto(stored, batch);
                var bytes = PrefFileFormat.Serialize(stored);
                if (bytes.Length > MaxFileBytes)
                {
                    throw new IOException($"the store would grow past {MaxFileBytes} bytes");
                }
                DurableFile.ReplaceWith(FilePath, bytes);
                Interlocked.Increment(ref diskWrites);
                var stamp = FileStamp.Of(fileInfo);
                lock (gate)
                {
                    foreach (var (key, value) in batch)
                    {
                        if (unsaved.TryGetValue(key, out var now) && now == value)
                        {
                            unsaved.Remove(key);
                        }
                    }
                    // Writes made while this save ran stay unsaved and are laid on top.
                    Adopt(stored, stamp);
                    repair = false;
                }
            }
        }
    }

    /// <summary>Merges <paramref name="batch"/> into <paramref name="target"/>; every value is worked out against the values before the batch.</summary>
    private void MergeInto(Dictionary<string, int> target, IReadOnlyDictionary<string, int> batch)
    {
        var results = new KeyValuePair<string, int>[batch.Count];
        var i = 0;
        foreach (var (key, value) in batch)
        {
            results[i++] = new(key, Merged(key, value, target, batch));
        }
        foreach (var (key, value) in results)
        {
            target[key] = value;
        }
    }

    private int Merged(string key, int written, IReadOnlyDictionary<string, int> stored, IReadOnlyDictionary<string, int> batch) =>
        rule is null || !stored.ContainsKey(key) ? written : rule.Merge(key, written, stored, batch);

    private Dictionary<string, int> MemorySnapshot()
    {
        lock (gate)
        {
            return new Dictionary<string, int>(values, StringComparer.Ordinal);
        }
    }

    private int CountInMemory()
    {
        lock (gate)
        {
            return values.Count;
        }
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
}
