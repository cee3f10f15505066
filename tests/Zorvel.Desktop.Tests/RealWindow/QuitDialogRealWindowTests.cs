// In the real window: Escape goes back screen by screen and on the title asks to quit; No keeps the game running, Yes closes the window.
using System.Diagnostics;

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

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
    public void After_a_level_Escape_goes_back_to_the_list_and_the_title_and_only_there_asks_to_quit() =>
        Run("Main", (game, key, log, data) =>
        {
            var prefs = Path.Combine(data, "prefs.txt");
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), Log(log));
            Thread.Sleep(3000);
            // Level 1 is cleared by Right then Up; its start and finish are in the analytics file.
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
            key("Escape", 3000);      // the clear panel: back to the list
            key("Escape", 3000);      // the list: back to the title
            Assert.Equal(0, ExitCalls(log));
            key("Escape", 0);         // the title: the quit dialog
            Assert.True(WaitFor(() => ExitCalls(log) == 1, 10), Log(log));
            Thread.Sleep(1000);
            key("Return", 0);         // Yes
            Assert.True(game.WaitForExit(15_000), "the window did not close after Yes\n" + Log(log));
            Assert.Equal(0, game.ExitCode);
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

    // With ZORVEL_DEBUG_LOG=1 the desktop bridge writes every SDK call to the program's error output.
    private static int ExitCalls(System.Text.StringBuilder log)
    {
        lock (log) return log.ToString().Split('\n').Count(l => l.Trim() == "native: exit()");
    }

    private static string Log(System.Text.StringBuilder log)
    {
        lock (log) return "game output:\n" + log;
    }
}
