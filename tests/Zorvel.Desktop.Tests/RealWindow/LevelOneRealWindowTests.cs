// Plays level 1 in the real game window with real mouse drags, and with quick key taps, and finds the clear in the store file.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

public class LevelOneRealWindowTests
{
    [RealWindowFact]
    public void Level_1_played_with_mouse_drags_is_stored_as_cleared() =>
        PlayLevelOne((display, window, cx, cy) =>
        {
            Drag(display, window, cx, cy, dx: 90, dy: 0);
            Thread.Sleep(2000);
            Drag(display, window, cx, cy, dx: 0, dy: -90);
        });

    // xdotool presses and lets go of a key in the same instant, well within one frame: the
    // quickest tap a player can make.
    [RealWindowFact]
    public void Level_1_played_with_key_taps_is_stored_as_cleared() =>
        PlayLevelOne((display, window, _, _) =>
        {
            display.XDo($"windowfocus --sync {window}");
            display.XDo($"key --window {window} Right");
            Thread.Sleep(2000);
            display.XDo($"key --window {window} Up");
        });

    private static void PlayLevelOne(Action<VirtualDisplay, string, int, int> play)
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        var psi = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "zorvel.dll")}\" --screen Main --data-dir \"{data.FullName}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(psi)!;
        var log = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            var window = display.XDo("search --sync --name Zorvel").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            var (width, height) = Geometry(display.XDo($"getwindowgeometry --shell {window}"));
            // The board's centre is at (540, 1034) of the 1080x1920 canvas, y up; the window shows the canvas whole.
            var cx = width / 2;
            var cy = height - height * 1034 / 1920;
            var prefs = Path.Combine(data.FullName, "prefs.txt");

            // Wait for the board: its build begins by writing the level's first-load key.
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), Log(log));
            // The build takes about half a second of game time; a loaded machine draws frames slowly.
            Thread.Sleep(3000);

            // On a machine too loaded to draw while input arrives, a gesture can come before the board
            // is ready and be ignored, as the game ignores input outside play. Playing the pair again is
            // safe from any point: a second right swipe moves nothing, and up moves nothing on the start.
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                play(display, window, cx, cy);
                cleared = WaitFor(() => File.ReadAllText(prefs).Contains("Level_1_Clear=1"), 12);
            }
            Assert.True(cleared, Log(log) + File.ReadAllText(prefs));
            var stored = File.ReadAllText(prefs);
            Assert.Contains("Level_1_Goal=1", stored);
            Assert.Contains("level_1_BS=2", stored);
            Assert.Contains("CurrentProgressLevel=2", stored);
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

    // A drag at a person's pace: each step is held long enough to span frames even when a loaded
    // machine draws them slowly, so the press is seen where the drag starts.
    private static void Drag(VirtualDisplay display, string window, int x, int y, int dx, int dy) =>
        display.XDo($"mousemove --window {window} {x} {y} sleep 0.2 mousedown 1 sleep 0.3 " +
                    $"mousemove --window {window} {x + dx / 3} {y + dy / 3} sleep 0.15 " +
                    $"mousemove --window {window} {x + 2 * dx / 3} {y + 2 * dy / 3} sleep 0.15 " +
                    $"mousemove --window {window} {x + dx} {y + dy} sleep 0.3 mouseup 1");

    private static (int Width, int Height) Geometry(string shell)
    {
        int w = 0, h = 0;
        foreach (var line in shell.Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) w = int.Parse(line[6..]);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) h = int.Parse(line[7..]);
        }
        return (w, h);
    }

    private static bool WaitFor(Func<bool> condition, int seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return condition();
    }

    private static string Log(System.Text.StringBuilder log)
    {
        lock (log) return "game output:\n" + log;
    }
}
