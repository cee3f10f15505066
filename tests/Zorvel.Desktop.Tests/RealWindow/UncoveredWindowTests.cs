// A still screen is not redrawn every frame; when a window that lay over the game goes away, the game draws itself again at once.
using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class UncoveredWindowTests
{
    private const uint Magenta = 0xFF00FF;

    [RealWindowFact]
    public void The_level_list_standing_still_is_drawn_again_when_a_window_over_it_goes_away()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("zorvel-uncovered-");
        var fb = Directory.CreateTempSubdirectory("zorvel-fb-");
        try
        {
            using var display = new VirtualDisplay(fb.FullName);
            using var run = GameWindow.Start(display, ["--data-dir", data.FullName, "--screen", "LevelList"]);
            _ = run.Window;
            // The list has slid in and stands still: two looks a second apart are the same and show the game's paper.
            Assert.True(WaitFor(() =>
            {
                var a = Count(XvfbScreen.Read(fb.FullName), c => c != (0, 0, 0));
                Thread.Sleep(1000);
                return a > 100_000 && a == Count(XvfbScreen.Read(fb.FullName), c => c != (0, 0, 0));
            }, 40), "the list never stood still\n" + run.Log);

            CoveringWindow.Flash(display.Name, Magenta, TimeSpan.FromSeconds(1));

            Assert.True(WaitFor(() => Count(XvfbScreen.Read(fb.FullName), c => c == (0xFF, 0x00, 0xFF)) == 0, 10),
                "the window still shows what covered it\n" + run.Log);
            Assert.False(run.Process.HasExited, run.Log);
        }
        finally
        {
            data.Delete(recursive: true);
            fb.Delete(recursive: true);
        }
    }

    private static int Count(XvfbScreen screen, Func<(byte R, byte G, byte B), bool> match)
    {
        var n = 0;
        for (var y = 0; y < screen.Height; y += 4)
        for (var x = 0; x < screen.Width; x += 4)
            if (match(screen[x, y])) n++;
        return n * 16;
    }
}
