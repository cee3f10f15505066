// Without a display to open the window on, the program says so in one line and ends with code 1, instead of crashing.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(null)]          // no display named at all
    [InlineData(":1987")]       // a display no server answers
    public async Task A_missing_or_dead_display_is_one_line_and_exit_code_1(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        var psi = new ProcessStartInfo(DesktopProgram.Path) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--frames", "2", "--data-dir", Path.Combine(_dir, "data") }) psi.ArgumentList.Add(a);
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = await p.StandardError.ReadToEndAsync();
        await stdout;
        Assert.True(p.WaitForExit(60_000), "the program did not end");

        Assert.True(p.ExitCode == 1, $"exit {p.ExitCode}\n{stderr}");
        // The services start on a worker while the window opens, so their own lines may come before or after it.
        var errors = stderr.Split('\n').Where(l => l.StartsWith("zorvel: ")).ToList();
        Assert.True(errors.Count == 1 && errors[0].StartsWith("zorvel: the window could not be opened"), stderr);
    }
}
