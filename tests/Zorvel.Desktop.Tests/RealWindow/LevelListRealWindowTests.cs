// The level list in the real window: a click opens level 3, stray keys count no step, and Escape from the cleared level returns to the list, which then shows the level's marks.
using Zorvel.Engine.Services.Store;

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class LevelListRealWindowTests
{
    private const string Path3 = "ULULDL";

    [RealWindowFact]
    public void A_click_on_level_3_opens_it_and_Escape_after_the_clear_returns_to_the_list_with_its_marks()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-list-window-");
        var prefs = Path.Combine(data.FullName, "prefs.txt");
        File.WriteAllBytes(prefs, PrefFileFormat.Serialize(new Dictionary<string, int> { ["CurrentProgressLevel"] = 4 }));
        using var display = new VirtualDisplay();
        using (var run = Start(display, data.FullName))
        {
            var window = run.Window;
            var (width, height) = Geometry(display.XDo($"getwindowgeometry --shell {window}"));
            string Title() => display.XDo($"getwindowname {window}").Trim();

            // Level 3 is the middle button of the list's first row: canvas (540, 1604) of 1080x1920, y up.
            var (bx, by) = (width / 2, height - height * 1604 / 1920);
            Thread.Sleep(3000);
            var opened = false;
            for (var attempt = 0; attempt < 3 && !opened; attempt++)
            {
                display.XDo($"mousemove --window {window} {bx} {by} sleep 0.2 mousedown 1 sleep 0.2 mouseup 1");
                opened = WaitFor(() => Title() == "Zorvel — Level 3", 10);
            }
            Assert.True(opened, $"the window title is \"{Title()}\"\n{run.Log}");

            // Keys that are no move, and a move pressed while the board is still being built, count nothing.
            display.XDo($"windowfocus --sync {window}");
            display.XDo($"key --window {window} Return space Up");
            Assert.True(WaitFor(() => File.ReadAllText(prefs).Contains("FirstLoadLevel_3=1"), 20), run.Log);
            Thread.Sleep(3000);

            // The goal needs exactly six steps: a stray step would leave it unachieved. On a machine too
            // loaded to see every tap, R restarts the level and the path is played again.
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                if (attempt > 0)
                {
                    display.XDo($"key --window {window} r");
                    Thread.Sleep(3000);
                }
                foreach (var m in Path3)
                {
                    display.XDo($"key --window {window} {m switch { 'U' => "Up", 'D' => "Down", 'L' => "Left", _ => "Right" }}");
                    Thread.Sleep(1200);
                }
                cleared = WaitFor(() => File.ReadAllText(prefs).Contains("Level_3_Clear=1"), 10);
            }
            Assert.True(cleared, run.Log + File.ReadAllText(prefs));
            Assert.Contains("Level_3_Goal=1", File.ReadAllText(prefs));
            Assert.Contains("level_3_BS=6", File.ReadAllText(prefs));

            Thread.Sleep(3000);
            var back = false;
            for (var attempt = 0; attempt < 3 && !back; attempt++)
            {
                display.XDo($"key --window {window} Escape");
                back = WaitFor(() => Title() == "Zorvel", 10);
            }
            Assert.True(back, $"the window title is \"{Title()}\"\n{run.Log}");
        }

        // The list as the store now stands: level 3 shows both marks, level 4 (just opened) none.
        var shot = Path.Combine(data.FullName, "list.png");
        using (var again = Start(display, data.FullName, "--frames", "30", "--screenshot", shot))
        {
            Assert.True(again.WaitForEnd(TimeSpan.FromSeconds(60)), again.Log);
            Assert.True(again.Process.ExitCode == 0, again.Log);
        }
        var png = PngImage.Load(shot);
        // Mark centres on the canvas: clear (506, 1556), goal (574, 1556); one step right is level 4's.
        var scale = png.Width / 1080.0;
        (byte R, byte G, byte B, byte A) At(double x, double y) => png[(int)(x * scale), (int)((1920 - y) * scale)];
        AssertNear((0x00, 0x9E, 0x73), At(506, 1571), "level 3's clear mark");
        AssertNear((0xE6, 0x9F, 0x00), At(574, 1575), "level 3's goal mark");
        AssertNear((0x56, 0xB4, 0xE9), At(506 + 196, 1571), "level 4 without a clear mark");
        AssertNear((0x56, 0xB4, 0xE9), At(574 + 196, 1575), "level 4 without a goal mark");
        data.Delete(recursive: true);
    }

    // The game starts on the title; this test is about the list.
    private static GameWindow Start(VirtualDisplay display, string data, params string[] extra) =>
        GameWindow.Start(display, ["--data-dir", data, "--screen", "LevelList", .. extra]);

    private static void AssertNear((int R, int G, int B) want, (byte R, byte G, byte B, byte A) got, string what) =>
        Assert.True(Math.Abs(want.R - got.R) < 40 && Math.Abs(want.G - got.G) < 40 && Math.Abs(want.B - got.B) < 40,
            $"{what}: expected about {want}, got ({got.R}, {got.G}, {got.B})");
}
