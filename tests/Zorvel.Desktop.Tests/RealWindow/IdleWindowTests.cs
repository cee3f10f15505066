// A window left alone stops drawing frames it would draw the same, and the program ends cleanly when asked to by a signal.
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class IdleWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-idle-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_still_screen_is_not_drawn_again_and_SIGTERM_ends_the_program_with_its_figures()
    {
        if (!OperatingSystem.IsLinux()) return;
        var psi = new ProcessStartInfo(DesktopProgram.Path) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = DisplayAccess.DisplayName;
        foreach (var a in new[] { "--data-dir", Path.Combine(_dir, "data"), "--measure", "--screen", Sample.EngineSampleScreen.ScreenName })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            // The sample's card grows in within a second of game time, then nothing on the screen moves. A loaded
            // machine can take seconds to open the window: count from when it is there.
            Assert.True(WindowShown(), "the window never opened");
            Thread.Sleep(5000);
            Assert.False(p.HasExited, "the program ended by itself");
            using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])) kill.WaitForExit();
            Assert.True(p.WaitForExit(20_000), "SIGTERM did not end the program");
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{stderr.Result}");
        var figures = Regex.Match(stdout.Result, @"drawn (\d+) of (\d+)");
        Assert.True(figures.Success, "no figures printed\n" + stdout.Result);
        var (drawn, frames) = (int.Parse(figures.Groups[1].Value), int.Parse(figures.Groups[2].Value));
        Assert.True(drawn > 0 && drawn * 2 < frames, $"drew {drawn} of {frames} frames of a screen that stood still most of the time");
    }

    private static bool WindowShown()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var find = new ProcessStartInfo("xdotool", ["search", "--name", "^Zorvel"]) { RedirectStandardOutput = true };
            find.Environment["DISPLAY"] = DisplayAccess.DisplayName;
            using var p = Process.Start(find)!;
            var found = p.StandardOutput.ReadToEnd().Trim().Length > 0;
            p.WaitForExit();
            if (found) return true;
            Thread.Sleep(200);
        }
        return false;
    }
}
