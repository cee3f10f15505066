// In the real window, with no hint points: H opens the store panel, Enter watches the video, and its end adds 3 points.
using System.Diagnostics;

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class StorePanelVideoRealWindowTests
{
    [StorePanelRealWindowFact]
    public void Watching_the_video_from_the_store_panel_to_its_end_adds_3_hint_points()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        var psi = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "zorvel.dll")}\" --data-dir \"{data.FullName}\" --screen Main")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.Environment["DISPLAY"] = display.Name;
        psi.Environment["ZORVEL_DEBUG_LOG"] = "1"; // the SDK calls the test waits for are debug lines
        using var game = Process.Start(psi)!;
        var log = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            var window = display.XDo("search --sync --name Zorvel").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            var prefs = Path.Combine(data.FullName, "prefs.txt");
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), Log(log));
            Thread.Sleep(3000);
            for (var i = 0; i < 40 && !display.TryRun($"windowfocus --sync {window}", out _); i++)
            {
                Thread.Sleep(250);
            }
            Assert.DoesNotContain("PlayerHintPoints=", File.ReadAllText(prefs));

            display.XDo($"key --window {window} h");          // no points: the store panel
            Thread.Sleep(2000);
            display.XDo($"key --window {window} Return");     // watch the video
            Assert.True(WaitFor(() => Log(log).Contains("native: showVideo()"), 10), Log(log));
            Thread.Sleep(2500);
            Assert.DoesNotContain("PlayerHintPoints=3", File.ReadAllText(prefs));   // half-way: nothing yet
            Assert.True(WaitFor(() => File.ReadAllText(prefs).Contains("PlayerHintPoints=3"), 15), Log(log) + File.ReadAllText(prefs));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit(5000);
            }
            data.Delete(recursive: true);
        }
    }

    private static string Log(System.Text.StringBuilder log)
    {
        lock (log) return "game output:\n" + log;
    }
}
