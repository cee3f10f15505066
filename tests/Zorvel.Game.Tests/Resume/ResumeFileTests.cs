// The resume file: written durably by its writer, read back whole, and set aside when it is damaged.
using System.Text;
using Zorvel.Game.Resume;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Resume;

/// <summary>
/// Runs the resume store against a real temporary folder, and the byte format and the replay check
/// each by themselves. xUnit builds a new instance for every case, so the folder and the log start
/// empty and Dispose removes the folder afterwards. The tests that write through a store call Save
/// or Clear and then wait on Flush before they look at the disk. The last test works without the
/// folder: it swaps the static LevelResume.Store and has to put null back, because that field
/// outlives the test.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class ResumeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvel-resume-").FullName;
    private readonly List<string> log = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call opens another store on the same folder, which is how a test plays the next run.
    /// The callback locks the list so that lines logged from another thread cannot corrupt it.
    /// </summary>
    private ResumeFile Open() => new(folder, line => { lock (log) log.Add(line); });

    private string PathOf => Path.Combine(folder, ResumeFile.FileName);

    [Fact]
    public void ASavedPointIsReadBackByTheNextRunAndClearingRemovesIt()
    {
        var point = new ResumePoint(LevelKind.Extra, 49, "DLU");
        using (var first = Open())
        {
            first.Save(new ResumePoint(LevelKind.Main, 12, "R"));
            // Saved straight after another point with no flush between them: the later one must be
            // what the next run reads.
            first.Save(point);
            Assert.True(first.Flush(TimeSpan.FromSeconds(10)));
        }
        using (var second = Open())
        {
            Assert.Equal(point, second.Load());
            second.Clear();
            Assert.True(second.Flush(TimeSpan.FromSeconds(10)));
        }
        Assert.False(File.Exists(PathOf));
        // The whole folder has to be empty, so a leftover temporary or set-aside file fails the
        // test too.
        Assert.Empty(Directory.GetFiles(folder));
        using var third = Open();
        Assert.Null(third.Load());
    }

    [Theory]
    [InlineData("zorvel-resume 1\nmain 12\nRDL\n")]                       // torn before the checksum
    [InlineData("zorvel-resume 1\nmain 12\nRDX\ncheck 00000000\n")]      // not a move
    [InlineData("zorvel-resume 1\nmain twelve\nRDL\ncheck 00000000\n")]  // not a level
    [InlineData("zorvel-resume 2\nmain 12\nRDL\ncheck 00000000\n")]      // another format
    [InlineData("\u00ff\u00fe")]                                         // not text
    [InlineData("")]
    public void ADamagedFileIsSetAsideAndReadsAsNoPoint(string text)
    {
        File.WriteAllBytes(PathOf, Encoding.Latin1.GetBytes(text));

        using var store = Open();

        Assert.Null(store.Load());
        Assert.False(File.Exists(PathOf));
        // The damaged bytes are kept under a new name, unchanged, rather than deleted.
        var aside = Assert.Single(Directory.GetFiles(folder, "resume.bad-*.txt"));
        Assert.Equal(Encoding.Latin1.GetBytes(text), File.ReadAllBytes(aside));
        Assert.Contains(log, l => l.Contains("starts fresh"));
    }

    [Fact]
    public void AnyChangedByteOfAWrittenFileIsCaught()
    {
        var good = ResumeFormat.Format(new ResumePoint(LevelKind.Main, 12, "RDLU"));
        for (int i = 0; i < good.Length; i++)
        {
            var bad = (byte[])good.Clone();
            // Flipping one bit guarantees a different byte, for example 'R' (0x52) becomes 'V'
            // (0x56). The fresh clone on each pass keeps it the only difference.
            bad[i] ^= 0x04;
            Assert.False(ResumeFormat.TryParse(bad, out _, out _), $"a change at byte {i} was not noticed");
        }
        // The untouched bytes must still parse, otherwise a parser that refuses everything would
        // pass the loop above.
        Assert.True(ResumeFormat.TryParse(good, out var point, out _));
        Assert.Equal(new ResumePoint(LevelKind.Main, 12, "RDLU"), point);
    }

    [Fact]
    public void ALinkOrAFolderInTheFilesPlaceIsMovedItselfAndNeverFollowed()
    {
        var elsewhere = Path.Combine(folder, "elsewhere.txt");
        // The link's target holds a valid point, so following the link would make Load return
        // level 3 instead of null.
        File.WriteAllBytes(elsewhere, ResumeFormat.Format(new ResumePoint(LevelKind.Main, 3, "R")));
        File.CreateSymbolicLink(PathOf, elsewhere);
        using (var store = Open())
        {
            Assert.Null(store.Load());
        }
        Assert.True(File.Exists(elsewhere));
        Assert.False(File.Exists(PathOf));

        // A folder now takes the same name. Load has to move it away before Save can put a file
        // there.
        Directory.CreateDirectory(PathOf);
        using (var store = Open())
        {
            Assert.Null(store.Load());
            store.Save(new ResumePoint(LevelKind.Main, 4, "L"));
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(new ResumePoint(LevelKind.Main, 4, "L"), store.Load());
        }
        // One entry is the link from the first half, the other the folder from the second; this
        // call lists files and folders alike.
        Assert.Equal(2, Directory.GetFileSystemEntries(folder, "resume.bad-*").Length);
    }

    [Fact]
    public void TemporaryFilesLeftByAKilledRunAreRemoved()
    {
        var stale = Path.Combine(folder, ResumeFile.FileName + ".0123456789abcdef.tmp");
        File.WriteAllText(stale, "half");

        // Opening the store is enough to remove the stale file: neither Load nor Save is called.
        using var store = Open();

        Assert.False(File.Exists(stale));
    }

    /// <summary>
    /// A null problem means the moves replay and leave the level unfinished. Moves are numbered
    /// from 1: "RU" clears level 1, so in "RUD" the fault is reported at move 3, and in "RR" the
    /// second R moves nothing.
    /// </summary>
    public static TheoryData<LevelKind, int, string, string?> Points => new()
    {
        { LevelKind.Main, 12, "", null },
        { LevelKind.Main, 1, "R", null },
        { LevelKind.Main, 1, "RU", "the moves clear the level" },
        { LevelKind.Main, 1, "RUD", "the level is cleared before move 3" },
        { LevelKind.Main, 1, "RR", "move 2 (R) changes nothing" },
        { LevelKind.Main, 101, "", "there is no Main level 101" },
        { LevelKind.Tutorial, 1, "", "there is no Tutorial level 1" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void APointIsPlayedBackOnTheRulesBeforeItIsUsed(LevelKind kind, int id, string moves, string? problem) =>
        Assert.Equal(problem, ResumeCheck.Problem(new ResumePoint(kind, id, moves)));

    [Fact]
    public void APointThatCannotBePlayedBackIsSetAside()
    {
        // The same "RR" point as in the table above, now reached through Pending, which must
        // return nothing, empty the store and hand over the reason.
        var store = new MemoryResumeStore { Point = new ResumePoint(LevelKind.Main, 1, "RR") };
        LevelResume.Store = store;
        try
        {
            Assert.Null(LevelResume.Pending());
            Assert.Null(store.Point);
            Assert.Equal(["move 2 (R) changes nothing"], store.SetAsideReasons);
        }
        finally
        {
            LevelResume.Store = null;
        }
    }
}
