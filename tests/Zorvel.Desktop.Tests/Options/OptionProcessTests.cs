// The built program refuses bad options before its window or its store opens: one line, exit 2, no data written.
using Zorvel.Desktop.Tests.RealWindow;

namespace Zorvel.Desktop.Tests.Options;

/// <summary>
/// Starts the built program as a separate process through DesktopProgram.Run and judges it by exit
/// code, output streams and what is left on disk. The refusal test runs a list of bad argument sets
/// against one sandbox folder, which Dispose removes afterwards. The other test checks that
/// --version and --help succeed and write nothing to the error stream.
/// </summary>
public sealed class OptionProcessTests : IDisposable
{
    private readonly string sandbox = Directory.CreateTempSubdirectory("zorvel-option-runs-").FullName;

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    [Fact]
    public void Each_bad_option_is_one_line_and_exit_2_with_no_window_and_no_store()
    {
        var file = Path.Combine(sandbox, "file");
        File.WriteAllText(file, "x");
        // Only the path is made here, not the folder. The cases share it, so its absence after
        // each run shows that the program created no data.
        var data = Path.Combine(sandbox, "data");
        string[][] cases =
        [
            ["--data-dir", file],
            ["--data-dir", "/dev/null"],
            ["--data-dir", "   "],
            ["--data-dir", data, "--lang", "Klingon"],
            ["--data-dir", data, "--screen", "Nope"],
            ["--data-dir", data, "--frames", "2", "--frames", "3"],
            ["--data-dir", data, "--frames", "2", "--screenshot", Path.Combine(file, "s.png")],
            ["--data-dir", data, "--size", "1x1\u0007"],
        ];

        foreach (var args in cases)
        {
            // No display is given: a program that got as far as its window would fail differently.
            var run = DesktopProgram.Run(window: false, TimeSpan.FromSeconds(60), args);

            // Dropping empty entries removes the one after the final line break, so a single line
            // of output counts as one.
            var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(run.ExitCode == 2, $"{string.Join(' ', args)}: exit {run.ExitCode}\n{run.Stderr}");
            Assert.Single(lines);
            Assert.StartsWith("zorvel: --", lines[0]);
            Assert.False(Directory.Exists(data), $"{string.Join(' ', args)} made the data folder");
        }
        // The file served as a data folder and as the parent of a screenshot, and must have kept
        // its content.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void Version_and_help_print_what_users_expect_and_open_nothing()
    {
        var version = DesktopProgram.Run(window: false, TimeSpan.FromSeconds(60), "--version");
        var help = DesktopProgram.Run(window: false, TimeSpan.FromSeconds(60), "--help");

        Assert.Equal(0, version.ExitCode);
        // Line endings are made uniform first, as the pattern expects exactly one \n after the
        // version number.
        Assert.Matches(@"^zorvel \d+\.\d+\.\d+\n$", version.Stdout.ReplaceLineEndings("\n"));
        Assert.Equal(0, help.ExitCode);
        Assert.StartsWith("Zorvel, a sliding-tile puzzle game.", help.Stdout);
        // The help text lists --help together with its short form, so that one is looked up as
        // "-h, --help".
        foreach (var option in new[] { "--data-dir", "--lang", "--size", "--frames", "--screenshot", "--screen", "--measure", "--version", "--help" })
            Assert.Contains("  " + (option == "--help" ? "-h, --help" : option), help.Stdout);
        Assert.Equal("", version.Stderr + help.Stderr);
    }
}
