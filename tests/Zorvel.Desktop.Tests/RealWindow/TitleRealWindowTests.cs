// The title screen in a real window from a fresh data folder: the intro plays, Enter opens level 1, and after
// clearing it the way back through the list leads to the title with the new totals.

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class TitleRealWindowTests
{
    // Canvas rectangles (1080x1920, y up): the demonstration row and the two totals.
    private static readonly Box Row = new(90, 760, 990, 910);
    private static readonly Box MainTotals = new(60, 1365, 520, 1515);
    private static readonly Box ExtraTotals = new(560, 1365, 1020, 1515);
    private static readonly Box Whole = new(0, 0, 1080, 1920);

    [RealWindowFact]
    public void The_intro_plays_Enter_opens_level_1_and_back_on_the_title_the_totals_count_the_clear()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-title-");
        var fb = Directory.CreateTempSubdirectory("zorvel-fb-");
        using var display = new VirtualDisplay(fb.FullName);
        using var run = GameWindow.Start(display, ["--data-dir", data.FullName]);
        try
        {
            var window = run.Window;
            var prefs = Path.Combine(data.FullName, "prefs.txt");
            string Stored() => File.Exists(prefs) ? File.ReadAllText(prefs) : "";
            // The window may still be moved to its place after it appears: every look asks where it is.
            Look See() => new(XvfbScreen.Read(fb.FullName), Geometry(display.XDo($"getwindowgeometry --shell {window}")));
            string Name() => display.XDo($"getwindowname {window}").Trim();

            // The intro: a 1 tile of the demonstration row shows at the centre before the menu comes.
            Assert.True(WaitFor(() => See().Count(Row, IsTileOne) > 200, 30), "no 1 tile in the row during the intro\n" + run.Log);
            // The end of the first pass writes the first-launch flag; by then the row is gone.
            Assert.True(WaitFor(() => Stored().Contains("FirstLaunchGame=0"), 30), run.Log);
            WaitStill(See, 10);
            var before = See();
            Assert.Equal(0, before.Count(Row, IsTileOne));

            display.XDo($"windowfocus --sync {window}");
            Key(display, window, "Return");
            Assert.True(WaitFor(() => Stored().Contains("FirstLoadLevel_1=1"), 20), "Enter did not open level 1\n" + run.Log);
            Thread.Sleep(3000);
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                Key(display, window, "Right");
                Thread.Sleep(2000);
                Key(display, window, "Up");
                cleared = WaitFor(() => Stored().Contains("Level_1_Clear=1"), 12);
            }
            Assert.True(cleared, run.Log + Stored());
            // The clear panel's Enter opens level 2 once the panel takes keys; a press before that is ignored, and
            // a repeated one does nothing in level 2.
            var next = false;
            for (var attempt = 0; attempt < 5 && !next; attempt++)
            {
                Thread.Sleep(2000);
                Key(display, window, "Return");
                next = WaitFor(() => Stored().Contains("FirstLoadLevel_2=1"), 4);
            }
            Assert.True(next, "Enter on the clear panel did not open level 2\n" + run.Log);
            Assert.True(WaitFor(() => Name().Contains('2'), 20), run.Log);
            WaitStill(See, 20);
            // Escape goes back to the list (whose window title is the game's name alone), and again to the title.
            Key(display, window, "Escape");
            Assert.True(WaitFor(() => Name() == "Zorvel", 20), "Escape did not leave level 2\n" + run.Log);
            // The list takes the back key once it has slid in and stands still; a loaded machine takes its time.
            WaitStill(See, 20);
            Key(display, window, "Escape");
            // The extra pack's totals are drawn as before once the title is back at rest.
            Assert.True(WaitFor(() => before.Differing(See(), ExtraTotals) == 0, 40),
                $"the title was not back at rest (the screen is kept as {Keep(fb.FullName)})\n" + run.Log);
            WaitStill(See, 10);

            var after = See();
            Assert.Contains("Level_1_Goal=1", Stored());
            Assert.True(before.Differing(after, ExtraTotals) == 0, "the title was not at rest\n" + run.Log);
            Assert.True(before.Differing(after, MainTotals) > 30, "the main totals did not change\n" + run.Log);
            Assert.Equal(0, after.Count(Row, IsTileOne));
        }
        finally
        {
            run.Dispose(); // the game ends before its data folder goes
            data.Delete(recursive: true);
            fb.Delete(recursive: true);
        }
    }

    private readonly record struct Box(int X0, int Y0, int X1, int Y1);

    private readonly record struct Window(int X, int Y, int Width, int Height);

    /// <summary>The screen with the window where it was at that moment; boxes are canvas rectangles in the window.</summary>
    private sealed record Look(XvfbScreen Screen, Window W)
    {
        private (byte R, byte G, byte B) At(int i, int j, Box b)
        {
            // Pixel (i, j) of the box, y down from its top; the window shows the canvas whole.
            var x = W.X + b.X0 * W.Width / 1080 + i;
            var y = W.Y + W.Height - b.Y1 * W.Height / 1920 + j;
            return Screen[x, y];
        }

        private (int Width, int Height) Size(Box b) =>
            ((b.X1 - b.X0) * W.Width / 1080, (b.Y1 - b.Y0) * W.Height / 1920);

        public int Count(Box b, Func<(byte R, byte G, byte B), bool> test)
        {
            var (w, h) = Size(b);
            var n = 0;
            for (var j = 0; j < h; j++)
                for (var i = 0; i < w; i++)
                    if (test(At(i, j, b))) n++;
            return n;
        }

        public int Differing(Look other, Box b)
        {
            if (other.W.Width != W.Width || other.W.Height != W.Height) return int.MaxValue;
            var (w, h) = Size(b);
            var n = 0;
            for (var j = 0; j < h; j++)
                for (var i = 0; i < w; i++)
                    if (At(i, j, b) != other.At(i, j, b)) n++;
            return n;
        }
    }

    private static bool IsTileOne((byte R, byte G, byte B) p) =>
        Math.Abs(p.R - 0x56) < 16 && Math.Abs(p.G - 0xB4) < 16 && Math.Abs(p.B - 0xE9) < 16;

    /// <summary>Waits until two looks at the window a third of a second apart see the same pixels.</summary>
    private static void WaitStill(Func<Look> see, int seconds)
    {
        var last = see();
        WaitFor(() =>
        {
            Thread.Sleep(300);
            var now = see();
            var still = last.Differing(now, Whole) == 0;
            last = now;
            return still;
        }, seconds);
    }

    /// <summary>A copy of the screen file (XWD) for a person to look at after a failure.</summary>
    private static string Keep(string fb)
    {
        var copy = Path.Combine(Path.GetTempPath(), $"zorvel-title-screen-{Environment.ProcessId}.xwd");
        File.Copy(Path.Combine(fb, "Xvfb_screen0"), copy, overwrite: true);
        return copy;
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
}
