// The preference store kept in one durable file, safe against crashes and against two game windows at once.
namespace Zorvel.Engine.Services.Store;

/// <summary>
/// Integer preferences in <c>prefs.txt</c> inside a folder. Reads are served from memory. A save takes the
/// lock file, reads the file again, merges the written keys into it (through the merge rule, so that a
/// result never gets worse than the one on disk) and replaces the file durably.
/// <para>
/// Two ways of saving. By default every <see cref="SetInt"/> is on disk before it returns (tools, tests).
/// A store made with <c>saveByFrames</c> collects the writes of a frame and hands them, at
/// <see cref="CommitFrame"/>, to a background writer as one save: the frame never waits for the disk or for
/// another program's lock. A save that fails keeps the values in memory and is tried again with growing
/// pauses; <see cref="SavingFails"/> says so meanwhile.
/// </para>
/// A file that cannot be used (bad contents, a link, a pipe, larger than <see cref="MaxFileBytes"/>) is moved
/// aside as <c>prefs.bad-&lt;time&gt;.txt</c>, reported to the log, and the values in memory are written back.
/// <para>
/// This file holds the values in memory and the calls the game makes; the reading side (loading, noticing
/// another window's save, setting a bad file aside) and the writing side (the background writer, merging and
/// replacing the file) are in FilePrefStore.Reader.cs and FilePrefStore.Writer.cs.
/// </para>
/// </summary>
public sealed partial class FilePrefStore : IPrefStore, IDisposable
{
    public const string FileName = "prefs.txt";
    public const string LockFileName = "prefs.lock";

    /// <summary>The game's own keys take a few tens of kilobytes; a store file larger than this is not used.</summary>
    public const int MaxFileBytes = 4 << 20;

    private static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan ShortLockWait = TimeSpan.FromMilliseconds(250);
    private const int FirstRetryMs = 250;
    private const int LastRetryMs = 4000;
    private const int StampCheckMs = 250;

    private readonly Action<string> log;
    private readonly Action<string> debug;
    private readonly IPrefMergeRule? rule;
    private readonly bool byFrames;
    // Guards the memory (values, unsaved, flags); never held while waiting for the lock file.
    private readonly object gate = new();
    // One disk operation at a time in this process.
    private readonly object diskGate = new();
    private readonly FileInfo fileInfo;
    // The frame thread's own look at the file: a FileInfo is not safe to refresh from two threads.
    private readonly FileInfo frameFileInfo;
    private readonly Thread? writer;
    private Dictionary<string, int> values = new(StringComparer.Ordinal);
    // Written values not yet on disk, as written; the memory holds them merged.
    private readonly Dictionary<string, int> unsaved = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> single = new(1, StringComparer.Ordinal);
    private bool dirty;
    private bool repair;
    private bool reload;
    private bool wake;
    private bool busy;
    private bool stopping;
    private volatile bool failing;
    private long retryAt;
    private int retryMs = FirstRetryMs;
    private long nextStampCheck;
    private FileStamp seen = FileStamp.Missing;
    private int diskWrites;

    /// <param name="folder">The data folder; made when missing.</param>
    /// <param name="log">Where problems are reported (a bad file, a refused save); standard error when null.</param>
    /// <param name="mergeRule">How written values combine with stored ones; the written value wins when null.</param>
    /// <param name="saveByFrames">Collect writes until <see cref="CommitFrame"/> and save them in the background.</param>
    /// <param name="debug">Where lines about normal work go (a first start with no file yet); dropped when null.</param>
    public FilePrefStore(string folder, Action<string>? log = null, IPrefMergeRule? mergeRule = null, bool saveByFrames = false,
        Action<string>? debug = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.log = log ?? (line => Console.Error.WriteLine(line));
        this.debug = debug ?? (_ => { });
        rule = mergeRule;
        byFrames = saveByFrames;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        LockPath = Path.Combine(Folder, LockFileName);
        fileInfo = new FileInfo(FilePath);
        frameFileInfo = new FileInfo(FilePath);

        try
        {
            Directory.CreateDirectory(Folder);
            using (StoreFileLock.Acquire(LockPath, ShortLockWait))
            {
                RemoveStaleTempFiles();
                LoadAtStart(underLock: true);
            }
        }
        catch (TimeoutException e)
        {
            // Another program keeps the lock. Writers replace the file whole, so it is safe to read without it;
            // saving waits until the lock is free.
            this.log($"prefs: {e.Message}; reading the store without it");
            TryLoadWithoutLock();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still starts. A folder that takes no lock (read-only, say) may still hold a good store.
            var loaded = TryLoadWithoutLock();
            this.log($"prefs: could not open the store in {Folder}: {e.Message}; " +
                (loaded ? $"read {values.Count} values from it, but changes cannot be saved" : "starting with defaults"));
        }

        if (byFrames)
        {
            writer = new Thread(WriterLoop) { IsBackground = true, Name = "prefs writer" };
            writer.Start();
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string LockPath { get; }

    /// <summary>How many times this store has replaced the file, for measuring.</summary>
    public int DiskWrites => Volatile.Read(ref diskWrites);

    public bool SavingFails => failing;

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
    /// Stores the value. Saving by frames, it goes to disk with the frame's other writes after
    /// <see cref="CommitFrame"/>. Otherwise it is on disk when this returns; when the disk refuses, the value
    /// is still kept in memory, the failure is logged and an <see cref="IOException"/> is thrown, so that a
    /// lost save never passes unnoticed; the next save that succeeds saves it along with its own key.
    /// </summary>
    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (gate)
        {
            unsaved[key] = value;
            single.Clear();
            single[key] = value;
            values[key] = Merged(key, value, values, single);
            dirty = true;
            if (byFrames)
            {
                return;
            }
            try
            {
                Save(LockTimeout);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
            {
                log($"prefs: could not save {key}={value} to {FilePath}: {e.Message}; it is kept for this run only");
                throw new IOException($"the preference {key} could not be saved to {FilePath}", e);
            }
        }
    }

    /// <summary>
    /// Hands the frame's writes to the background writer as one save, and now and then looks whether another
    /// window replaced the file. Never touches the disk beyond one look at the file's size and time.
    /// </summary>
    public void CommitFrame()
    {
        if (!byFrames)
        {
            return;
        }
        lock (gate)
        {
            var now = Environment.TickCount64;
            if (now >= nextStampCheck)
            {
                nextStampCheck = now + StampCheckMs;
                if (FileStamp.Of(frameFileInfo) != seen)
                {
                    reload = true;
                }
            }
            // While saves fail the writer keeps its own pauses; new writes join the next try.
            if (((dirty || repair) && retryAt == 0) || reload)
            {
                wake = true;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Saves whatever is not on disk yet and waits for it; false when it is still not saved after <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        if (!byFrames)
        {
            lock (gate)
            {
                if (unsaved.Count == 0 && !repair)
                {
                    return true;
                }
                try
                {
                    Save(timeout);
                    return true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
                {
                    log($"prefs: could not save to {FilePath}: {e.Message}");
                    return false;
                }
            }
        }
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            retryAt = 0;
            wake = true;
            Monitor.PulseAll(gate);
            while (unsaved.Count > 0 || repair || wake || busy)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || stopping)
                {
                    return false;
                }
                Monitor.Wait(gate, (int)Math.Min(left, 100));
                if (retryAt != 0 && !busy)
                {
                    // A failed try: try again at once rather than after the writer's pause.
                    retryAt = 0;
                    wake = true;
                    Monitor.PulseAll(gate);
                }
            }
            return true;
        }
    }

    /// <summary>Stops the background writer after a last save; values that still cannot be saved are reported.</summary>
    public void Dispose()
    {
        if (writer is null)
        {
            return;
        }
        Flush(TimeSpan.FromSeconds(2));
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
        lock (gate)
        {
            if (unsaved.Count > 0)
            {
                log($"prefs: {unsaved.Count} values could not be saved to {FilePath} before the end: {string.Join(", ", unsaved.Keys.Take(8))}");
            }
        }
    }
}
