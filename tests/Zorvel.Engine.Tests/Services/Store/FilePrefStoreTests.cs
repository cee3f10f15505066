// The file-backed preference store: values, persistence, bad files and two stores on one folder.
using System.Text;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Engine.Tests.Services.Store;

/// <summary>
/// Runs the preference store against real files in a temporary folder. The stores here save within
/// SetInt, so opening another store on the same folder stands in for a restart. Several tests
/// damage the file or block the lock between two calls, then check what memory, disk and log hold.
/// Problems are collected in the log list, and files set aside are found by their prefs.bad- name.
/// </summary>
public sealed class FilePrefStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    private FilePrefStore Open() => new(folder.Path, log.Add);

    private string[] BadFiles() => Directory.GetFiles(folder.Path, "prefs.bad-*.txt");

    [Fact]
    public void Values_read_back_with_their_defaults_and_survive_a_restart()
    {
        var store = Open();
        Assert.Equal(1, store.GetInt("CurrentProgressLevel", 1));
        // A default is only returned, not stored: the 1 asked for above leaves no trace here or in
        // HasKey.
        Assert.Equal(0, store.GetInt("CurrentProgressLevel"));
        Assert.False(store.HasKey("CurrentProgressLevel"));

        store.SetInt("CurrentProgressLevel", 12);
        store.SetInt("level_7_BS", -3);
        store.SetInt("Extra_Level_01_7_BS", int.MaxValue);
        store.SetInt("min", int.MinValue);
        // The file holds key=value lines, so an equals sign or line break in a key must be escaped
        // to come back whole.
        store.SetInt("odd=key%with\nbreaks\r", 5);
        // A second write to a key replaces the first, so 9 is expected and not -3.
        store.SetInt("level_7_BS", 9);

        var again = Open();
        Assert.Equal(12, again.GetInt("CurrentProgressLevel", 1));
        Assert.Equal(9, again.GetInt("level_7_BS"));
        Assert.Equal(int.MaxValue, again.GetInt("Extra_Level_01_7_BS"));
        Assert.Equal(int.MinValue, again.GetInt("min", 4));
        Assert.Equal(5, again.GetInt("odd=key%with\nbreaks\r"));
        Assert.True(again.HasKey("level_7_BS"));
        // Keys are case-sensitive.
        Assert.False(again.HasKey("Level_7_BS"));
        Assert.Empty(BadFiles());
    }

    [Fact]
    public void A_key_must_not_be_empty()
    {
        var store = Open();
        Assert.Throws<ArgumentException>(() => store.SetInt("", 1));
    }

    public static TheoryData<string, byte[]> BadContents()
    {
        // A valid file is the base for most cases, so each differs from a good one by a single
        // kind of damage.
        var good = PrefFileFormat.Serialize(new Dictionary<string, int> { ["Level_1_Clear"] = 1, ["PlayerHintPoints"] = 10 });
        // The line stays well formed and keeps its length; only the checksum gives the edit away.
        var edited = Encoding.UTF8.GetString(good).Replace("PlayerHintPoints=10", "PlayerHintPoints=99");
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "cut after the header", good[..15] },
            { "cut inside the checksum", good[..^5] },
            { "missing last newline", good[..^1] },
            { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x0A] },
            { "edited by hand", Encoding.UTF8.GetBytes(edited) },
            { "other format", Encoding.UTF8.GetBytes("<map><int name=\"a\" value=\"1\"/></map>\n") },
        };
    }

    [Theory]
    [MemberData(nameof(BadContents))]
    public void A_bad_file_is_kept_aside_and_the_game_starts_with_defaults(string what, byte[] contents)
    {
        File.WriteAllBytes(folder.File(FilePrefStore.FileName), contents);

        var store = Open();

        // The default of 1 comes back, and neither the 10 of the valid file nor the edited 99, so
        // nothing is salvaged from a bad file.
        Assert.Equal(1, store.GetInt("PlayerHintPoints", 1));
        var bad = Assert.Single(BadFiles());
        // The file set aside keeps its bytes exactly, so the player's data can still be examined.
        Assert.Equal(contents, File.ReadAllBytes(bad));
        Assert.Contains(log, line => line.Contains("unreadable") && line.Contains(bad));

        // The next write makes a new good file and leaves the kept one alone.
        store.SetInt("PlayerHintPoints", 3);
        Assert.Equal(contents, File.ReadAllBytes(bad));
        Assert.Equal(3, Open().GetInt("PlayerHintPoints"));
        Assert.Single(BadFiles());
        _ = what; // names the case in the test output
    }

    [Fact]
    public void A_missing_file_is_a_fresh_start_with_nothing_kept_aside_and_no_problem_reported()
    {
        var debug = new List<string>();
        // Problems and debug lines go to separate callbacks, which lets the test tell a normal
        // first start from a fault.
        var store = new FilePrefStore(folder.Path, log.Add, debug: debug.Add);
        Assert.Equal(6, store.GetInt("RemindRateCount", 6));
        Assert.Empty(BadFiles());
        // Opening and reading create no file; the first write does.
        Assert.False(File.Exists(folder.File(FilePrefStore.FileName)));
        // A first start is normal work: it is a debug line, not one of the problems.
        Assert.Empty(log);
        Assert.Contains(debug, line => line.Contains("no store", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_spoiled_while_running_is_kept_aside_and_the_loaded_values_are_saved_again()
    {
        var store = Open();
        store.SetInt("Level_1_Clear", 1);
        store.SetInt("Level_2_Clear", 1);
        // Replaces the file behind the running store with one cut off in the middle of a key.
        File.WriteAllText(folder.File(FilePrefStore.FileName), "zorvel-prefs 1\nLevel_1_Cl");

        // The read notices the changed file, sets it aside and still answers from the values in
        // memory.
        Assert.Equal(1, store.GetInt("Level_1_Clear"));
        Assert.Single(BadFiles());

        // This write saves the whole set and not just its own key, so levels 1 and 2 return to
        // disk with level 3.
        store.SetInt("Level_3_Clear", 1);
        var again = Open();
        Assert.Equal([1, 1, 1], [again.GetInt("Level_1_Clear"), again.GetInt("Level_2_Clear"), again.GetInt("Level_3_Clear")]);
    }

    [Fact]
    public void Two_stores_on_one_folder_see_and_keep_each_others_writes()
    {
        var first = Open();
        var second = Open();

        first.SetInt("Level_1_Clear", 1);
        Assert.Equal(1, second.GetInt("Level_1_Clear"));

        // The second store writes without having read the first one's newest key: the file still keeps it.
        first.SetInt("Level_2_Clear", 1);
        // The save must merge with what is on disk; writing only the second store's own view could
        // drop Level_2_Clear.
        second.SetInt("PlayerSelectColor", 4);
        var again = Open();
        Assert.Equal(1, again.GetInt("Level_1_Clear"));
        Assert.Equal(1, again.GetInt("Level_2_Clear"));
        Assert.Equal(4, again.GetInt("PlayerSelectColor"));
        Assert.Equal(4, first.GetInt("PlayerSelectColor"));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_reported_kept_in_memory_and_saved_with_the_next()
    {
        var store = Open();
        store.SetInt("Level_1_Clear", 1);
        // A folder where the lock file must be makes the save fail at once.
        File.Delete(folder.File(FilePrefStore.LockFileName));
        // A folder cannot be opened as a file, so taking the lock fails straight away instead of
        // waiting for a holder to let go.
        Directory.CreateDirectory(folder.File(FilePrefStore.LockFileName));

        var error = Assert.Throws<IOException>(() => store.SetInt("Level_2_Clear", 1));

        Assert.Contains("Level_2_Clear", error.Message);
        // The value stays in memory after the exception, so the running game goes on with it
        // although the disk does not have it.
        Assert.Equal(1, store.GetInt("Level_2_Clear"));
        Assert.Contains(log, line => line.Contains("could not save Level_2_Clear=1"));
        // Loading works without the lock; only saving needs it.
        var again = Open();
        Assert.Equal(1, again.GetInt("Level_1_Clear"));
        Assert.False(again.HasKey("Level_2_Clear"));

        // Once the disk takes writes again, the refused one is saved with the next.
        Directory.Delete(folder.File(FilePrefStore.LockFileName));
        // Level_2_Clear is not set again here: it is still pending in the store and goes out with
        // this write.
        store.SetInt("Level_3_Clear", 1);
        var later = Open();
        Assert.Equal(1, later.GetInt("Level_2_Clear"));
        Assert.Equal(1, later.GetInt("Level_3_Clear"));
    }

    [Fact]
    public void Temporary_files_left_by_a_crash_are_removed_on_start()
    {
        Open().SetInt("a", 1);
        // Follows the name pattern of the store's temporary files, with a number between the file
        // name and the ending.
        var stale = folder.File(FilePrefStore.FileName + ".99999.tmp");
        File.WriteAllText(stale, "zorvel-prefs 1\na=");

        var store = Open();

        Assert.False(File.Exists(stale));
        // The half-written temporary file is dropped and not read, so the value saved earlier
        // stands.
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void A_folder_that_takes_no_lock_still_serves_its_store_and_refuses_writes_at_once()
    {
        var first = Open();
        first.SetInt("CurrentProgressLevel", 12);
        // Stands in for a folder that is readable but cannot take a lock file (read-only, say).
        File.Delete(folder.File(FilePrefStore.LockFileName));
        Directory.CreateDirectory(folder.File(FilePrefStore.LockFileName));

        var store = Open();

        Assert.Equal(12, store.GetInt("CurrentProgressLevel", 1));
        var error = Assert.Throws<IOException>(() => store.SetInt("CurrentProgressLevel", 13));
        // A TimeoutException inside would mean that the store waited for the lock; a lock that
        // can't be taken at all must fail at once.
        Assert.IsNotType<TimeoutException>(error.InnerException);
        Assert.Equal(13, store.GetInt("CurrentProgressLevel", 1));
        // Nobody holds this lock, so the log must not blame another process.
        Assert.DoesNotContain(log, line => line.Contains("held by another process"));
        Assert.Empty(BadFiles());
    }
}
