// The real window: the program's error output carries problems only; the SDK's calls and answers stay in the debug log, and the
// sound library's own lines about a missing sound card are not printed.
namespace Zorvel.Desktop.Tests.RealWindow;

/// <summary>
/// Runs the program for 120 frames per screen and searches its error output for lines with unwanted
/// prefixes. Runs use separate data folders under one temporary folder, so none starts from
/// another's stored state, and Dispose removes them together.
/// </summary>
public sealed class QuietErrorOutputTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-quiet-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_level_started_with_the_sdk_ready_writes_no_sdk_call_lines_to_the_error_output()
    {
        var r = DesktopProgram.Run(window: true, TimeSpan.FromSeconds(60), "--frames", "120", "--screen", "Main",
            "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
        // Without this the test could pass for the wrong reason: a run that never called the SDK
        // would have no call lines to print.
        Assert.True(File.ReadAllText(Path.Combine(_dir, "data", "analytics.jsonl")).Contains("\"event\":\"startLevel\""),
            "the level start never reached the SDK");
        // Only lines that begin with these prefixes count, so other messages on the error output
        // do not fail the test.
        var chatter = r.Stderr.Split('\n').Where(l => l.StartsWith("native: ") || l.StartsWith("Callback->") || l.StartsWith("ALSA lib ")).ToList();
        Assert.True(chatter.Count == 0, string.Join('\n', chatter));
    }

    [DisplayFact]
    public void Every_phrase_of_the_title_and_of_level_play_finds_the_arguments_it_needs()
    {
        foreach (var screen in new[] { "Cover", "Main" })
        {
            var r = DesktopProgram.Run(window: true, TimeSpan.FromSeconds(60), "--frames", "120", "--screen", screen,
                "--data-dir", Path.Combine(_dir, screen));

            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
            // The screen's name heads the failure message, since both screens share this
            // assertion.
            var complaints = r.Stderr.Split('\n').Where(l => l.StartsWith("localization: ")).ToList();
            Assert.True(complaints.Count == 0, screen + ":\n" + string.Join('\n', complaints));
        }
    }
}
