// The title screen in a real window from a fresh data folder: the intro plays, Enter opens level 1, and after
// clearing it the way back through the list leads to the title with the new totals.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

public class TitleRealWindowTests
{
    [RealWindowFact]
    public void The_intro_plays_Enter_opens_level_1_and_back_on_the_title_the_totals_count_the_clear()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-title-");
        var fb = Directory.CreateTempSubdirectory("zorvel-fb-");
        using var display = new VirtualDisplay(fb.FullName);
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
            var g = Geometry(display.XDo($"getwindowgeometry --shell {window}"));
            var prefs = Path.Combine(data.FullName, "prefs.txt");
            string Stored() => File.Exists(prefs) ? File.ReadAllText(prefs) : "";

            // The intro: a 1 tile of the demonstration row shows at the centre before the menu comes.
            var row = Area(g, 90, 760, 990, 910);
            Assert.True(WaitFor(() => Count(fb.FullName, row, IsTileOne) > 200, 30), "no 1 tile in the row during the intro\n" + Log(log));
            // The end of the first pass writes the first-launch flag; by then the row is gone.
            Assert.True(WaitFor(() => Stored().Contains("FirstLaunchGame=0"), 30), Log(log));
            Thread.Sleep(1500);
            Assert.Equal(0, Count(fb.FullName, row, IsTileOne));
            var mainTotals = Area(g, 60, 1365, 520, 1515);
            var before = XvfbScreen.Read(fb.FullName);

            display.XDo($"windowfocus --sync {window}");
            Key(display, window, "Return");
            Assert.True(WaitFor(() => Stored().Contains("FirstLoadLevel_1=1"), 20), "Enter did not open level 1\n" + Log(log));
            Thread.Sleep(3000);
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                Key(display, window, "Right");
                Thread.Sleep(2000);
                Key(display, window, "Up");
                cleared = WaitFor(() => Stored().Contains("Level_1_Clear=1"), 12);
            }
            Assert.True(cleared, Log(log) + Stored());
            // The clear panel's Enter opens level 2 once the panel takes keys; a press before that is ignored, and
            // a repeated one does nothing in level 2.
            var next = false;
            for (var attempt = 0; attempt < 5 && !next; attempt++)
            {
                Thread.Sleep(2000);
                Key(display, window, "Return");
                next = WaitFor(() => Stored().Contains("FirstLoadLevel_2=1"), 4);
            }
            Assert.True(next, "Enter on the clear panel did not open level 2\n" + Log(log));
            Assert.True(WaitFor(() => display.XDo($"getwindowname {window}").Contains('2'), 20), Log(log));
            Thread.Sleep(2500);
            // Escape goes back to the list (whose window title is the game's name alone), and again to the title.
            Key(display, window, "Escape");
            Assert.True(WaitFor(() => display.XDo($"getwindowname {window}").Trim() == "Zorvel", 20), "Escape did not leave level 2\n" + Log(log));
            Thread.Sleep(2500);
            Key(display, window, "Escape");
            // The extra pack's totals are drawn as before once the title is back at rest.
            var extraTotals = Area(g, 560, 1365, 1020, 1515);
            Assert.True(WaitFor(() => Differing(before, XvfbScreen.Read(fb.FullName), extraTotals) == 0, 25),
                "the title was not back at rest\n" + Log(log));
            Thread.Sleep(1000);

            var after = XvfbScreen.Read(fb.FullName);
            Assert.Contains("Level_1_Goal=1", Stored());
            Assert.True(Differing(before, after, extraTotals) == 0, "the title was not at rest\n" + Log(log));
            Assert.True(Differing(before, after, mainTotals) > 30, "the main totals did not change\n" + Log(log));
            Assert.Equal(0, Count(fb.FullName, row, IsTileOne));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit(5000);
            }
            data.Delete(recursive: true);
            fb.Delete(recursive: true);
        }
    }

    private readonly record struct Window(int X, int Y, int Width, int Height);

    /// <summary>Screen pixels of a canvas rectangle (1080x1920, y up) in the window, which shows the canvas whole.</summary>
    private static (int X0, int Y0, int X1, int Y1) Area(Window w, int x0, int y0, int x1, int y1) =>
        (w.X + x0 * w.Width / 1080, w.Y + w.Height - y1 * w.Height / 1920, w.X + x1 * w.Width / 1080, w.Y + w.Height - y0 * w.Height / 1920);

    private static bool IsTileOne((byte R, byte G, byte B) p) =>
        Math.Abs(p.R - 0x56) < 16 && Math.Abs(p.G - 0xB4) < 16 && Math.Abs(p.B - 0xE9) < 16;

    private static int Count(string fb, (int X0, int Y0, int X1, int Y1) a, Func<(byte R, byte G, byte B), bool> test)
    {
        var screen = XvfbScreen.Read(fb);
        var n = 0;
        for (var y = a.Y0; y < a.Y1; y++)
            for (var x = a.X0; x < a.X1; x++)
                if (test(screen[x, y])) n++;
        return n;
    }

    private static int Differing(XvfbScreen a, XvfbScreen b, (int X0, int Y0, int X1, int Y1) area)
    {
        var n = 0;
        for (var y = area.Y0; y < area.Y1; y++)
            for (var x = area.X0; x < area.X1; x++)
                if (a[x, y] != b[x, y]) n++;
        return n;
    }

    private static void Key(VirtualDisplay display, string window, string key) => display.XDo($"key --window {window} {key}");

    private static Window Geometry(string shell)
    {
        int x = 0, y = 0, w = 0, h = 0;
        foreach (var line in shell.Split('\n'))
        {
            if (line.StartsWith("X=", StringComparison.Ordinal)) x = int.Parse(line[2..]);
            if (line.StartsWith("Y=", StringComparison.Ordinal)) y = int.Parse(line[2..]);
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) w = int.Parse(line[6..]);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) h = int.Parse(line[7..]);
        }
        return new Window(x, y, w, h);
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
