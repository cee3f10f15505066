// In the real window, with no hint points: H opens the store panel, Enter watches the video, and its end adds 3 points.

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class StorePanelVideoRealWindowTests
{
    [StorePanelRealWindowFact]
    public void Watching_the_video_from_the_store_panel_to_its_end_adds_3_hint_points()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        using var run = GameWindow.Start(display, ["--data-dir", data.FullName, "--screen", "Main"], debugLog: true);
        try
        {
            var window = run.Window;
            var prefs = Path.Combine(data.FullName, "prefs.txt");
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), run.Log);
            Thread.Sleep(3000);
            for (var i = 0; i < 40 && !display.TryRun($"windowfocus --sync {window}", out _); i++)
            {
                Thread.Sleep(250);
            }
            Assert.DoesNotContain("PlayerHintPoints=", File.ReadAllText(prefs));

            display.XDo($"key --window {window} h");          // no points: the store panel
            Thread.Sleep(2000);
            display.XDo($"key --window {window} Return");     // watch the video
            Assert.True(WaitFor(() => run.Log.Contains("native: showVideo()"), 10), run.Log);
            Thread.Sleep(2500);
            Assert.DoesNotContain("PlayerHintPoints=3", File.ReadAllText(prefs));   // half-way: nothing yet
            Assert.True(WaitFor(() => File.ReadAllText(prefs).Contains("PlayerHintPoints=3"), 15), run.Log + File.ReadAllText(prefs));
        }
        finally
        {
            run.Dispose(); // the game ends before its data folder goes
            data.Delete(recursive: true);
        }
    }
}
