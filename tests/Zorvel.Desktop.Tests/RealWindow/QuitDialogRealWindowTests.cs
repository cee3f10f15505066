// In the real window: Escape goes back screen by screen and on the title asks to quit; No keeps the game running, Yes closes the window.
using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class QuitDialogRealWindowTests
{
    [RealWindowFact]
    public void Escape_on_the_title_asks_to_quit_No_keeps_the_game_and_Yes_closes_the_window() =>
        Run("Cover", (run, key, _) =>
        {
            Thread.Sleep(3000);
            key("Escape", 1500);
            Assert.True(WaitFor(() => ExitCalls(run) == 1, 10), run.Log);
            key("Escape", 2000);      // No
            Assert.False(run.Process.HasExited);
            Assert.Equal(1, ExitCalls(run));

            key("Escape", 1500);
            key("Return", 0);
            Assert.True(run.Process.WaitForExit(15_000), "the window did not close after Yes\n" + run.Log);
            Assert.Equal(0, run.Process.ExitCode);
            Assert.Equal(2, ExitCalls(run));
        });

    [RealWindowFact]
    public void After_a_level_Escape_goes_back_to_the_list_and_the_title_and_only_there_asks_to_quit() =>
        Run("Main", (run, key, data) =>
        {
            var prefs = Path.Combine(data, "prefs.txt");
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), run.Log);
            Thread.Sleep(3000);
            // Level 1 is cleared by Right then Up; its start and finish are in the analytics file.
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                key("Right", 2000);
                key("Up", 0);
                cleared = WaitFor(() => File.ReadAllText(prefs).Contains("Level_1_Clear=1"), 12);
            }
            Assert.True(cleared, run.Log);
            var analytics = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
            Assert.Contains("\"event\":\"startLevel\",\"level\":1}", analytics);
            Assert.Contains("\"event\":\"finishLevel\",\"level\":1}", analytics);

            Thread.Sleep(2000);
            key("Escape", 3000);      // the clear panel: back to the list
            key("Escape", 3000);      // the list: back to the title
            Assert.Equal(0, ExitCalls(run));
            key("Escape", 0);         // the title: the quit dialog
            Assert.True(WaitFor(() => ExitCalls(run) == 1, 10), run.Log);
            Thread.Sleep(1000);
            key("Return", 0);         // Yes
            Assert.True(run.Process.WaitForExit(15_000), "the window did not close after Yes\n" + run.Log);
            Assert.Equal(0, run.Process.ExitCode);
        });

    private static void Run(string screen, Action<GameWindow, Action<string, int>, string> play)
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        using var run = GameWindow.Start(display, ["--data-dir", data.FullName, "--screen", screen], debugLog: true);
        try
        {
            var window = run.Window;
            // The window may not be mapped yet when it is first found.
            for (var i = 0; i < 40 && !display.TryRun($"windowfocus --sync {window}", out _); i++)
            {
                Thread.Sleep(250);
            }
            play(run, (key, pauseMs) =>
            {
                display.XDo($"key --window {window} {key}");
                Thread.Sleep(pauseMs);
            }, data.FullName);
        }
        finally
        {
            run.Dispose(); // the game ends before its data folder goes
            data.Delete(recursive: true);
        }
    }

    // With ZORVEL_DEBUG_LOG=1 the desktop bridge writes every SDK call to the program's error output.
    private static int ExitCalls(GameWindow run) => run.Log.Split('\n').Count(l => l.Trim() == "native: exit()");
}
