// The store saving by frames: one write per frame, a lock held by another program never stalls a frame, merges keep the better value.
using Zorvel.Engine.Services.Store;

namespace Zorvel.Engine.Tests.Services.Store;

/// <summary>
/// Tests the mode in which SetInt changes memory only, CommitFrame hands the frame's changes over
/// for saving, and a writer puts them on disk. Flush waits for that writer and reports whether it
/// finished, so tests call CommitFrame, then Flush, before they look at the file. Where the moment
/// of saving can't be forced, WaitFor polls instead. OnDisk reads the file directly, which keeps
/// memory and disk apart in the checks.
/// </summary>
public sealed class FrameSavingTests : IDisposable
{
    /// <summary>
    /// An upper limit for slow machines; a passing test goes on as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];
    private readonly List<FilePrefStore> opened = [];

    public void Dispose()
    {
        foreach (var store in opened)
        {
            // Stores close before the folder is deleted, because closing one may still save into
            // it.
            store.Dispose();
        }
        folder.Dispose();
    }

    private FilePrefStore OpenByFrames(IPrefMergeRule? rule = null)
    {
        // The log is locked because lines may arrive from the writer while the test's thread is
        // running.
        var store = new FilePrefStore(folder.Path, line => { lock (log) log.Add(line); }, rule, saveByFrames: true);
        opened.Add(store);
        return store;
    }

    /// <summary>The key's value in the file as it is now, or -1; reads without a store, which would set a bad file aside itself.</summary>
    private int OnDisk(string key)
    {
        try
        {
            return PrefFileFormat.TryParse(File.ReadAllBytes(folder.File(FilePrefStore.FileName)), out var values, out _)
                && values.TryGetValue(key, out var value) ? value : -1;
        }
        catch (IOException)
        {
            // A missing file or one in use at that moment counts as -1, so polling tests simply
            // look again.
            return -1;
        }
    }

    private static void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            // The deadline is checked only after the condition has failed, so a condition that
            // already holds never times out.
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting until " + what);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void The_writes_of_one_frame_reach_the_disk_as_one_write_at_its_end()
    {
        var store = OpenByFrames();
        for (var i = 0; i < 7; i++)
        {
            store.SetInt($"level_1_K{i}", i + 10);
        }
        Assert.Equal(16, store.GetInt("level_1_K6"));
        // Memory already answers 16, while the disk has nothing before the frame ends.
        Assert.Equal(-1, OnDisk("level_1_K6"));

        store.CommitFrame();
        Assert.True(store.Flush(Patience));

        // Seven keys, one write: the count shows that the frame was saved as a batch.
        Assert.Equal(1, store.DiskWrites);
        Assert.Equal(Enumerable.Range(10, 7), Enumerable.Range(0, 7).Select(i => OnDisk($"level_1_K{i}")));
        // A frame with no writes writes nothing.
        store.CommitFrame();
        Assert.True(store.Flush(Patience));
        Assert.Equal(1, store.DiskWrites);
    }

    [Fact]
    public void A_lock_held_by_another_program_stalls_neither_start_nor_frames_and_the_values_land_when_it_is_freed()
    {
        // This store saves at once, so the file holds 4 before the lock is taken.
        new FilePrefStore(folder.Path, _ => { }).SetInt("CurrentProgressLevel", 4);
        var foreign = StoreFileLock.Acquire(folder.File(FilePrefStore.LockFileName), TimeSpan.FromSeconds(1));
        FilePrefStore store;
        try
        {
            // It used to wait ten seconds for the lock before the first frame.
            store = Within.Run(TimeSpan.FromSeconds(5), () => OpenByFrames(), "the store waited for the foreign lock at start");
            Assert.Equal(4, store.GetInt("CurrentProgressLevel", 1));

            store.SetInt("CurrentProgressLevel", 5);
            Within.Run(TimeSpan.FromSeconds(5), store.CommitFrame, "the end of the frame waited for the foreign lock");

            WaitFor(() => store.SavingFails, "the store reports that it cannot save");
            Assert.Equal(5, store.GetInt("CurrentProgressLevel", 1));
            // The old value remains on disk while the lock is held: memory says 5, the file 4.
            Assert.Equal(4, OnDisk("CurrentProgressLevel"));
        }
        finally
        {
            // Freed in a finally block, so that a failed check does not leave the lock held while
            // the stores are closed.
            foreign.Dispose();
        }

        // No further frame is needed: the writer tries again by itself.
        WaitFor(() => !store.SavingFails, "the store saves again");
        Assert.Equal(5, OnDisk("CurrentProgressLevel"));
        // Repeated attempts must log a single line, not one for each try.
        Assert.Single(log, line => line.Contains("trying again"));
    }

    [Fact]
    public void A_file_spoiled_while_running_is_set_aside_and_the_loaded_values_are_written_back_at_once()
    {
        var store = OpenByFrames();
        store.SetInt("Level_1_Clear", 1);
        store.SetInt("level_1_BS", 2);
        store.CommitFrame();
        Assert.True(store.Flush(Patience));
        File.WriteAllText(folder.File(FilePrefStore.FileName), "zorvel-prefs 1\nLevel_1_Cl");

        // Frames go on without any write of their own.
        WaitFor(() =>
        {
            // The commit carries no changes; it only gives the store a chance to notice the
            // damaged file.
            store.CommitFrame();
            return OnDisk("level_1_BS") == 2;
        }, "the good values are back on disk");

        Assert.Equal(1, OnDisk("Level_1_Clear"));
        var bad = Assert.Single(Directory.GetFiles(folder.Path, "prefs.bad-*.txt"));
        Assert.Equal("zorvel-prefs 1\nLevel_1_Cl", File.ReadAllText(bad));
    }

    [Fact]
    public void A_file_spoiled_under_a_store_that_saves_each_write_is_written_back_at_the_next_read()
    {
        var store = new FilePrefStore(folder.Path, log.Add);
        store.SetInt("Level_1_Clear", 1);
        File.WriteAllBytes(folder.File(FilePrefStore.FileName), [0x00, 0xFF, 0x0A]);

        // In this mode the read itself repairs the file, so the check below needs no commit or
        // wait.
        Assert.Equal(1, store.GetInt("Level_1_Clear"));

        Assert.Equal(1, OnDisk("Level_1_Clear"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.bad-*.txt"));
    }

    [Fact]
    public void Another_windows_writes_are_seen_by_the_frames_that_follow()
    {
        var store = OpenByFrames();
        new FilePrefStore(folder.Path, _ => { }).SetInt("Level_9_Clear", 1);

        WaitFor(() =>
        {
            store.CommitFrame();
            return store.GetInt("Level_9_Clear") == 1;
        }, "the other window's write is seen");
    }

    [Fact]
    public void A_worse_value_written_over_a_better_one_on_disk_keeps_the_better()
    {
        var rule = new LowestPositive();
        var first = OpenByFrames(rule);
        var second = OpenByFrames(rule);
        // Both loaded before either cleared the level.
        Assert.Equal(0, second.GetInt("level_1_BS"));

        first.SetInt("level_1_BS", 2);
        first.CommitFrame();
        Assert.True(first.Flush(Patience));
        // Worse than the 2 already on disk, so the rule must turn this 4 back into 2; the other
        // key has no such rule and is written as it is.
        second.SetInt("level_1_BS", 4);
        second.SetInt("other", 7);
        second.CommitFrame();
        Assert.True(second.Flush(Patience));

        Assert.Equal(2, OnDisk("level_1_BS"));
        Assert.Equal(7, OnDisk("other"));
        // The merged result also returns to memory, so the second store no longer shows its own 4.
        Assert.Equal(2, second.GetInt("level_1_BS"));
    }

    [Fact]
    public void Values_not_saved_when_the_store_is_closed_are_saved_by_the_close()
    {
        var store = OpenByFrames();
        store.SetInt("PlayerSelectColor", 3);
        // No CommitFrame comes first, so closing must save the open frame too. The test's Dispose
        // closes this store again, so a second call must do no harm.
        store.Dispose();
        Assert.Equal(3, OnDisk("PlayerSelectColor"));
    }

    // Best step counts: 0 is "none yet", otherwise the lower wins.
    private sealed class LowestPositive : IPrefMergeRule
    {
        public int Merge(string key, int written, IReadOnlyDictionary<string, int> stored, IReadOnlyDictionary<string, int> batch)
        {
            // Keys without the _BS ending, and those with no positive value stored, take the
            // written value unchanged.
            if (!key.EndsWith("_BS", StringComparison.Ordinal) || !stored.TryGetValue(key, out var old) || old <= 0)
            {
                return written;
            }
            // With 2 stored, writing 4 gives 2 and writing 1 gives 1; writing 0 keeps the 2, since
            // 0 is no score and must not win as the lowest.
            return written <= 0 ? old : Math.Min(old, written);
        }
    }
}
