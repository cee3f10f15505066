// A copy of the program beside damaged assets: it says what is wrong in one line and starts or stops cleanly.
namespace Zorvel.Desktop.Tests.RealWindow;

/// <summary>
/// Copies the built program into a temporary folder, puts a damaged copy of the assets beside it,
/// and runs it for two frames in a real window. Damage names the cases, CopyProgram turns a name
/// into actual damage and returns the program to start, and the test judges the exit code and the
/// error output. The repository's own assets are only read.
/// </summary>
public sealed class BrokenAssetsTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-assets-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Font damage is survivable, so those rows expect exit code 0 and a message in the log. A bad
    /// phrase table or missing assets end the program with 1. The first value must match the text
    /// CopyProgram compares with, or no damage is done.
    /// </summary>
    public static TheoryData<string, int, string> Damage() => new()
    {
        { "a face file that is not a font", 0, "ui-sc.otf could not be loaded" },
        { "no fonts folder", 0, "no font folder" },
        { "a phrase row with a column too many", 1, "zorvel: " },
        { "no assets at all", 1, "zorvel: the game's assets were not found" },
    };

    [DisplayTheory]
    [MemberData(nameof(Damage))]
    public void Damaged_assets_are_named_in_the_log_and_never_crash_the_program(string damage, int exitCode, string says)
    {
        var exe = CopyProgram(damage);

        // The data folder lies inside the test's own folder, so the run leaves the player's real
        // one alone.
        var r = DesktopProgram.RunAt(exe, window: true, Limit, "--frames", "2", "--data-dir", Path.Combine(_dir, "data"),
            "--lang", "Simplified Chinese");

        Assert.True(r.ExitCode == exitCode, $"{damage}: exit {r.ExitCode}\n{r.Stderr}");
        Assert.DoesNotContain("Unhandled exception", r.Stderr);
        // A run that goes on may log other lines around the message, so it may stand anywhere. A
        // run that stops must have it at the start of the last line, after trailing line ends are
        // trimmed.
        if (exitCode == 0) Assert.Contains(says, r.Stderr);
        else Assert.StartsWith(says, r.Stderr.TrimEnd().Split('\n')[^1]);
        if (damage.StartsWith("a phrase row")) Assert.Contains("phrases.tsv: line ", r.Stderr);
    }

    private string CopyProgram(string damage)
    {
        var program = Path.Combine(_dir, "program");
        CopyFolder(Path.GetDirectoryName(DesktopProgram.Path)!, program);
        var assets = Path.Combine(program, "assets");
        // Leaves before the assets are copied.
        if (damage == "no assets at all") return Path.Combine(program, Path.GetFileName(DesktopProgram.Path));
        CopyFolder(Path.Combine(DesktopProgram.RepoRoot(), "assets"), assets);
        switch (damage)
        {
            case "a face file that is not a font":
                File.WriteAllText(Path.Combine(assets, "fonts", "ui-sc.otf"), "not a font\n");
                break;
            case "no fonts folder":
                Directory.Delete(Path.Combine(assets, "fonts"), recursive: true);
                break;
            case "a phrase row with a column too many":
                // The added row has seven columns: the key and the six values a to f.
                File.AppendAllText(Path.Combine(assets, "text", "phrases.tsv"), "Extra\ta\tb\tc\td\te\tf\n");
                break;
        }
        return Path.Combine(program, Path.GetFileName(DesktopProgram.Path));
    }

    private static void CopyFolder(string from, string to)
    {
        // File.Copy does not create folders, so the whole tree is made before the first file is
        // copied.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = file.Replace(from, to);
            // Without the overwrite argument this throws if the target exists, so the destination
            // has to be new.
            File.Copy(file, target);
            // The copied program must stay executable to be started; Unix file modes are not
            // supported on Windows, hence the condition.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(file));
        }
    }
}
