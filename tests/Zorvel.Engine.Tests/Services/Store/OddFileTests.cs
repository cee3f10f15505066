// Store files that are not plain files (a pipe, a link, a huge file) and links planted beside it.
using System.Diagnostics;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Engine.Tests.Services.Store;

/// <summary>
/// Puts something other than an ordinary file at the store's path, or a symbolic link beside it,
/// then opens and writes the store and checks what is left on disk. One temporary folder holds the
/// store and a second holds a victim file for links to point at, so a write that follows a link
/// shows up as changed text there. Log lines collect in one list per test, which the opening helper
/// locks because the store is opened on another thread.
/// </summary>
public sealed class OddFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder elsewhere = new();
    private readonly List<string> log = [];

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    private string StoreFile => folder.File(FilePrefStore.FileName);

    /// <summary>Opens the store on another thread, so that a store that hangs fails the test instead of stalling it.</summary>
    private FilePrefStore OpenWithin(TimeSpan patience)
    {
        // Running out of patience does not stop the thread, which goes on in the background and
        // may still log, hence the lock around the list.
        return Within.Run(patience, () => new FilePrefStore(folder.Path, line => { lock (log) log.Add(line); }), "opening the store hung");
    }

    public static TheoryData<string> OddFiles() => ["a pipe", "a link to /dev/zero", "a link to another file", "larger than the cap", "a folder"];

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void A_store_that_is_not_a_plain_file_of_a_sane_size_is_set_aside_and_what_it_points_to_is_untouched(string what)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return; // pipes and device links are Unix things
        }
        var victim = elsewhere.File("victim.txt");
        File.WriteAllText(victim, "not the store\n");
        switch (what)
        {
            case "a pipe":
                Run("mkfifo", StoreFile);
                break;
            case "a link to /dev/zero":
                // Reading /dev/zero never reaches an end, so a store that reads first and checks
                // later would hang here until the patience runs out.
                File.CreateSymbolicLink(StoreFile, "/dev/zero");
                break;
            case "a link to another file":
                File.CreateSymbolicLink(StoreFile, victim);
                break;
            case "a folder":
                // Creating the inner folder creates StoreFile as a folder too, and leaves it
                // non-empty, so a plain non-recursive delete could not clear it away.
                Directory.CreateDirectory(Path.Combine(StoreFile, "inside"));
                break;
            default:
                var big = PrefFileFormat.Serialize(Enumerable.Range(0, 300_000).ToDictionary(i => $"unknown_key_{i:D8}", i => i));
                // Guards the case itself: if the cap grows past this size, the test fails here
                // instead of quietly trying an acceptable file.
                Assert.True(big.Length > FilePrefStore.MaxFileBytes);
                File.WriteAllBytes(StoreFile, big);
                break;
        }

        var store = OpenWithin(TimeSpan.FromSeconds(15));
        Assert.Equal(1, store.GetInt("CurrentProgressLevel", 1));
        store.SetInt("CurrentProgressLevel", 2);

        // File system entries are listed rather than files, so that a folder set aside counts as
        // well.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.bad-*.txt"));
        // LinkTarget is null only when the path is no link, so the save replaced the link instead
        // of writing through it.
        Assert.Null(new FileInfo(StoreFile).LinkTarget);
        Assert.Equal(2, new FilePrefStore(folder.Path, _ => { }).GetInt("CurrentProgressLevel"));
        Assert.Equal("not the store\n", File.ReadAllText(victim));
        Assert.Contains(log, line => line.Contains("unreadable"));
    }

    [Fact]
    public void A_link_planted_where_a_temporary_file_used_to_go_never_redirects_the_write()
    {
        var victim = elsewhere.File("victim.txt");
        File.WriteAllText(victim, "not the store\n");
        var store = new FilePrefStore(folder.Path, log.Add);
        // The temporary name was once the store's name and the process id: anyone could guess it.
        File.CreateSymbolicLink($"{StoreFile}.{Environment.ProcessId}.tmp", victim);

        store.SetInt("Level_1_Clear", 1);

        Assert.Equal("not the store\n", File.ReadAllText(victim));
        Assert.Equal(1, new FilePrefStore(folder.Path, _ => { }).GetInt("Level_1_Clear"));
    }

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        // A failed mkfifo stops the test at its setup; otherwise the store would meet no pipe and
        // the later checks would mislead.
        Assert.Equal(0, process.ExitCode);
    }
}
