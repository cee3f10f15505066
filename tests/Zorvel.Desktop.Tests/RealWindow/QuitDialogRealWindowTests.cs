// In the real window: Escape on the title and on the clear panel asks to quit; the dialog keeps keys from the game, No keeps it running, Yes closes the window.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

public class QuitDialogRealWindowTests
{
    [RealWindowFact]
    public void Escape_on_the_title_asks_to_quit_No_keeps_the_game_and_Yes_closes_the_window() =>
        Run("Cover", (game, key, log, _) =>
        {
            Thread.Sleep(3000);
            key("Escape", 1500);
            Assert.True(WaitFor(() => ExitCalls(log) == 1, 10), Log(log));
            key("Escape", 2000);      // No
            Assert.False(game.HasExited);
            Assert.Equal(1, ExitCalls(log));

            key("Escape", 1500);
            key("Return", 0);
            Assert.True(game.WaitForExit(15_000), "the window did not close after Yes\n" + Log(log));
            Assert.Equal(0, game.ExitCode);
            Assert.Equal(2, ExitCalls(log));
        });

    [RealWindowFact]
    public void A_played_level_is_in_the_analytics_and_the_quit_dialog_over_the_clear_panel_keeps_its_keys() =>
        Run("Main", (game, key, log, data) =>
        {
            var prefs = Path.Combine(data, "prefs.txt");
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), Log(log));
            Thread.Sleep(3000);
            // Level 1 is cleared by Right then Up.
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                key("Right", 2000);
                key("Up", 0);
                cleared = WaitFor(() => File.ReadAllText(prefs).Contains("Level_1_Clear=1"), 12);
            }
            Assert.True(cleared, Log(log));
            var analytics = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
            Assert.Contains("\"event\":\"startLevel\",\"level\":1}", analytics);
            Assert.Contains("\"event\":\"finishLevel\",\"level\":1}", analytics);

            Thread.Sleep(2000);
            key("Escape", 1500);
            Assert.True(WaitFor(() => ExitCalls(log) == 1, 10), Log(log));
            // N would open level 2 behind a clear panel; with the dialog up it does nothing.
            key("n", 2500);
            Assert.DoesNotContain("FirstLoadLevel_2=1", File.ReadAllText(prefs));
            key("Escape", 1500);      // No
            key("n", 0);
            Assert.True(WaitFor(() => File.ReadAllText(prefs).Contains("FirstLoadLevel_2=1"), 12), Log(log));
            Assert.False(game.HasExited);
        });

    private static void Run(string screen, Action<Process, Action<string, int>, System.Text.StringBuilder, string> play)
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        var psi = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "zorvel.dll")}\" --data-dir \"{data.FullName}\" --screen {screen}")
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
            // The window may not be mapped yet when it is first found.
            for (var i = 0; i < 40 && !display.TryRun($"windowfocus --sync {window}", out _); i++)
            {
                Thread.Sleep(250);
            }
            play(game, (key, pauseMs) =>
            {
                display.XDo($"key --window {window} {key}");
                Thread.Sleep(pauseMs);
            }, log, data.FullName);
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

    // The desktop bridge writes every SDK call to the program's error output.
    private static int ExitCalls(System.Text.StringBuilder log)
    {
        lock (log) return log.ToString().Split('\n').Count(l => l.Trim() == "native: exit()");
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
