// In the real window: Escape opens the quit dialog, which keeps keys from the board; No gives the game back; Yes closes the window.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

public class QuitDialogRealWindowTests
{
    [RealWindowFact]
    public void Escape_asks_to_quit_No_keeps_playing_and_Yes_closes_the_window()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        var psi = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "zorvel.dll")}\" --data-dir \"{data.FullName}\"")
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
            var prefs = Path.Combine(data.FullName, "prefs.txt");
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), Log(log));
            Thread.Sleep(3000);
            display.XDo($"windowfocus --sync {window}");
            void Key(string key, int pauseMs)
            {
                display.XDo($"key --window {window} {key}");
                Thread.Sleep(pauseMs);
            }

            // Level 1 is cleared by Right then Up; with the dialog up, neither reaches the board.
            Key("Escape", 800);
            Key("Right", 1500);
            Key("Up", 2500);
            Assert.DoesNotContain("Level_1_Clear=1", File.ReadAllText(prefs));
            Assert.False(game.HasExited);

            Key("Escape", 800);   // No
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                Key("Right", 2000);
                Key("Up", 0);
                cleared = WaitFor(() => File.ReadAllText(prefs).Contains("Level_1_Clear=1"), 12);
            }
            Assert.True(cleared, Log(log));
            var analytics = File.ReadAllText(Path.Combine(data.FullName, "analytics.jsonl"));
            Assert.Contains("\"event\":\"startLevel\",\"level\":1}", analytics);
            Assert.Contains("\"event\":\"finishLevel\",\"level\":1}", analytics);

            Thread.Sleep(1500);
            Key("Escape", 800);
            Key("Return", 0);
            Assert.True(game.WaitForExit(15_000), "the window did not close after Yes\n" + Log(log));
            Assert.Equal(0, game.ExitCode);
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
