// An error nobody catches: a report in the data folder, a plain message, and the progress saved before it intact.
using Zorvel.Desktop.Crash;
using Zorvel.Desktop.Hosting;
using Zorvel.Desktop.Tests.RealWindow;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Desktop.Tests.Crash;

/// <summary>
/// Covers crash reporting at two levels: a real program run that is made to fail in its frame loop,
/// and direct calls to CrashReport.Write and Message. The tests work inside a temporary folder that
/// belongs to one test instance and is deleted by Dispose. The program run also checks that
/// preferences saved earlier can still be read.
/// </summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-crash-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_fault_in_the_frame_loop_writes_a_report_says_so_plainly_and_keeps_the_progress()
    {
        var data = Path.Combine(_dir, "data");
        // The block disposes this store before the program starts on the same folder, so the
        // values are in place when it opens them.
        using (var store = new FilePrefStore(data))
        {
            store.SetInt("Level_1_Clear", 1);
            store.SetInt("level_1_BS", 2);
            store.SetInt("CurrentProgressLevel", 2);
        }

        // The variable makes frame 20 of the requested 60 fail, so the run ends through the error
        // path and not by reaching its frame count.
        var run = DesktopProgram.RunWith(DesktopProgram.Path, window: true, TimeSpan.FromSeconds(90),
            new Dictionary<string, string> { [DesktopHost.FailAtFrameVariable] = "20" },
            "--data-dir", data, "--frames", "60", "--screen", "Main");

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.DoesNotContain("Unhandled exception", run.Stderr);
        Assert.Contains("zorvel: Zorvel stopped because of an error it did not expect.", run.Stderr);
        // Exactly one report may exist, and its path must appear in the message so that the user
        // can find it.
        var report = Assert.Single(Directory.GetFiles(data, CrashReport.FilePrefix + "*.txt"));
        Assert.Contains(report, run.Stderr);
        var text = File.ReadAllText(report);
        Assert.Contains("time: ", text);
        Assert.Contains($"version: {ProgramVersion.Text}", text);
        Assert.Contains("DeliberateFault: deliberate fault at frame 20", text);
        Assert.Contains("at Zorvel.Desktop.Hosting.DesktopHost.Run", text);
        Assert.Contains("log lines:", text);

        using var after = new FilePrefStore(data);
        Assert.Equal(1, after.GetInt("Level_1_Clear"));
        Assert.Equal(2, after.GetInt("level_1_BS"));
        Assert.Equal(2, after.GetInt("CurrentProgressLevel"));
        // The values surviving is not enough: no file matching prefs.bad-* may have appeared in
        // the folder either.
        Assert.Empty(Directory.GetFiles(data, "prefs.bad-*"));
    }

    [Fact]
    public void The_report_keeps_the_last_lines_of_the_log_and_never_overwrites_an_earlier_one()
    {
        var tail = new LogTail(3);
        for (var i = 1; i <= 5; i++) tail.Add($"line {i}");
        var at = new DateTime(2026, 12, 30, 4, 5, 6, DateTimeKind.Utc);
        var error = new InvalidOperationException("boom");

        var first = CrashReport.Write(_dir, error, tail.Snapshot(), at);
        // The same time and error are used again on purpose, so a name built from the time alone
        // would collide with the first report.
        var second = CrashReport.Write(_dir, error, tail.Snapshot(), at);

        Assert.NotNull(first);
        Assert.NotEqual(first, second);
        var text = File.ReadAllText(first);
        Assert.Contains("time: 2026-12-30 04:05:06.000 UTC", text);
        Assert.Contains("System.InvalidOperationException: boom", text);
        Assert.Contains("last 3 log lines:\nline 3\nline 4\nline 5".ReplaceLineEndings(), text);
        Assert.DoesNotContain("line 2", text);
    }

    [Fact]
    public void A_folder_that_takes_no_report_gives_null_and_the_message_still_reads_plainly()
    {
        // An ordinary file stands where the folder should be, so no report can be created inside
        // it. Write must answer null instead of throwing, Message must accept that null, and the
        // file must keep its content.
        var file = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(file, "x");

        var path = CrashReport.Write(file, new Exception("x"), [], DateTime.UtcNow);

        Assert.Null(path);
        Assert.Contains("No report could be written", CrashReport.Message(path));
        Assert.Equal("x", File.ReadAllText(file));
    }
}
