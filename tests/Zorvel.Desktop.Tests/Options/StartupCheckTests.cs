// Options checked against the file system, the languages and the screens before the window or the store opens.
using Zorvel.Desktop.Options;

namespace Zorvel.Desktop.Tests.Options;

/// <summary>
/// Parses command lines and passes them to StartupCheck.Problem, which answers null when the run
/// may go on and otherwise the reason it may not. The tests match that reason against expected
/// text, then look at the disk, because checking may create the data folder but must leave
/// screenshot targets as they were. xUnit builds a new instance per test case, so each case gets
/// its own sandbox, which Dispose removes.
/// </summary>
public sealed class StartupCheckTests : IDisposable
{
    /// <summary>
    /// The expected refusal texts quote both lists in this order, so adding or moving a name here
    /// changes those strings too.
    /// </summary>
    private static readonly string[] Languages = ["English", "Japanese"];
    private static readonly string[] Screens = ["Main", "EngineSample"];
    private readonly string sandbox = Directory.CreateTempSubdirectory("zorvel-options-").FullName;

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    private string? Problem(params string[] args) => StartupCheck.Problem(OptionParser.Parse(args), Languages, Screens);

    [Fact]
    public void Usable_options_pass_and_leave_only_the_data_folder_behind()
    {
        var data = Path.Combine(sandbox, "new", "data");
        var shot = Path.Combine(sandbox, "shot.png");

        Assert.Null(Problem("--data-dir", data, "--lang", "Japanese", "--screen", "Main", "--frames", "2", "--screenshot", shot));

        Assert.True(Directory.Exists(data));
        // An empty folder shows that trying it out left no file behind.
        Assert.Empty(Directory.GetFileSystemEntries(data));
        Assert.False(File.Exists(shot));
    }

    /// <summary>
    /// The first value is a label that the test turns into a sandbox path, or, when it starts with
    /// a slash, a path used as it stands. The second is a piece of the expected reason.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders() => new()
    {
        { "a file", "is not a folder" },
        { "/dev/null", "/dev/null is not a folder" },
        { "/proc/self", "cannot keep files in /proc/self" },
        { "a folder under a file", "cannot keep files in" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_hold_the_games_files_is_refused(string what, string says)
    {
        if (what.StartsWith('/') && !Path.Exists(what))
        {
            return; // not on this system
        }
        var file = Path.Combine(sandbox, "file.txt");
        File.WriteAllText(file, "x");
        // The label "a folder under a file" becomes file.txt/data in the sandbox, which cannot be
        // created because its parent is a file.
        var dir = what switch
        {
            "a file" => file,
            "a folder under a file" => Path.Combine(file, "data"),
            _ => what,
        };

        var problem = Problem("--data-dir", dir);

        Assert.NotNull(problem);
        Assert.StartsWith("--data-dir: ", problem);
        Assert.Contains(says, problem);
        // In the "a file" case this file was itself given as the data folder, so a refusal must
        // leave its content alone.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("--lang needs one of \"English\", \"Japanese\"; got \"Klingon\"", "--lang", "Klingon")]
    [InlineData("--screen needs one of \"Main\", \"EngineSample\"; got \"Nope\"", "--screen", "Nope")]
    public void An_unknown_language_or_screen_is_refused_before_the_window_opens(string reason, params string[] args) =>
        Assert.Equal(reason, Problem(args));

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_frames_run()
    {
        // A file stands where the screenshot's parent folder would have to be.
        File.WriteAllText(Path.Combine(sandbox, "file"), "");
        Assert.Contains("cannot be made", Problem("--frames", "2", "--screenshot", Path.Combine(sandbox, "file", "s.png")));
        Assert.Null(Problem("--frames", "2", "--screenshot", Path.Combine(sandbox, "new", "s.png")));
        // A missing parent folder is accepted, but the check itself must not create it.
        Assert.False(Directory.Exists(Path.Combine(sandbox, "new")));
        Directory.CreateDirectory(Path.Combine(sandbox, "d.png"));
        Assert.Contains("is a folder", Problem("--frames", "2", "--screenshot", Path.Combine(sandbox, "d.png")));

        var existing = Path.Combine(sandbox, "old.png");
        File.WriteAllText(existing, "old");
        Assert.Null(Problem("--frames", "2", "--screenshot", existing));
        // An existing picture may be named as the target, and the check must not empty it while
        // finding out whether it can be written.
        Assert.Equal("old", File.ReadAllText(existing));
    }
}
