// Plays level 1 in the real game window with real mouse drags, and with quick key taps, and finds the clear in the store file.

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class LevelOneRealWindowTests
{
    [RealWindowFact]
    public void Level_1_played_with_mouse_drags_is_stored_as_cleared() =>
        PlayLevelOne((display, window, at) =>
        {
            var (cx, cy) = at(BoardCentre);
            Drag(display, window, cx, cy, dx: 90, dy: 0);
            Thread.Sleep(2000);
            Drag(display, window, cx, cy, dx: 0, dy: -90);
        });

    // xdotool sends a whole drag (press, moves, release) at once, well within one frame.
    [RealWindowFact]
    public void Level_1_played_with_drags_quicker_than_a_frame_is_stored_as_cleared() =>
        PlayLevelOne((display, window, at) =>
        {
            var (cx, cy) = at(BoardCentre);
            QuickDrag(display, window, cx, cy, dx: 90, dy: 0);
            Thread.Sleep(2000);
            QuickDrag(display, window, cx, cy, dx: 0, dy: -90);
        });

    // Left merges the two 1s on the left: from there the level clears in three steps, not in its goal
    // of two. Only when the click on Undo (press and release in one instant) takes that step back do
    // Right and Up clear it in two and achieve the goal. The second Left moves nothing when the first
    // was seen, and stands in for it when a loaded machine was not ready yet.
    [RealWindowFact]
    public void A_click_quicker_than_a_frame_on_Undo_takes_the_step_back() =>
        PlayLevelOne((display, window, at) =>
        {
            display.XDo($"windowfocus --sync {window}");
            display.XDo($"key --window {window} Left");
            Thread.Sleep(1500);
            display.XDo($"key --window {window} Left");
            Thread.Sleep(1500);
            var (ux, uy) = at(UndoButton);
            display.XDo($"mousemove --window {window} {ux} {uy} sleep 0.3 click 1");
            Thread.Sleep(1500);
            display.XDo($"key --window {window} Right");
            Thread.Sleep(2000);
            display.XDo($"key --window {window} Up");
        });

    // xdotool presses and lets go of a key in the same instant, well within one frame: the
    // quickest tap a player can make.
    [RealWindowFact]
    public void Level_1_played_with_key_taps_is_stored_as_cleared() =>
        PlayLevelOne((display, window, _) =>
        {
            display.XDo($"windowfocus --sync {window}");
            display.XDo($"key --window {window} Right");
            Thread.Sleep(2000);
            display.XDo($"key --window {window} Up");
        });

    // Alt+Enter belongs to the window (full screen); on the clear panel it must not also press Next.
    // Loading level 2 writes its first-load key, which tells whether Next was pressed.
    [RealWindowFact]
    public void Alt_Enter_on_the_clear_panel_does_not_open_the_next_level() =>
        PlayLevelOne(
            (display, window, _) =>
            {
                display.XDo($"windowfocus --sync {window}");
                display.XDo($"key --window {window} Right");
                Thread.Sleep(2000);
                display.XDo($"key --window {window} Up");
            },
            (display, window, prefs) =>
            {
                // The panel's marks play before its buttons work, later on a loaded machine: Alt+Enter is
                // pressed again and again over several seconds, so some presses come once Next works.
                Thread.Sleep(3000);
                for (var i = 0; i < 8; i++)
                {
                    display.XDo($"key --window {window} alt+Return");
                    Thread.Sleep(500);
                }
                Thread.Sleep(1000);
                Assert.DoesNotContain("FirstLoadLevel_2=1", File.ReadAllText(prefs));
                // Enter alone presses Next; pressed until it works, as only the first press that works counts.
                Assert.True(WaitFor(() =>
                {
                    display.XDo($"key --window {window} Return");
                    return WaitFor(() => File.ReadAllText(prefs).Contains("FirstLoadLevel_2=1"), 1);
                }, 20), File.ReadAllText(prefs));
            });

    // Canvas points (1080x1920, y up): the board's centre and the Undo button.
    private static readonly (int X, int Y) BoardCentre = (540, 1034);
    private static readonly (int X, int Y) UndoButton = (453, 300);

    /// <summary>Plays with the display, the window and a map from canvas points to window pixels.</summary>
    private static void PlayLevelOne(Action<VirtualDisplay, string, Func<(int X, int Y), (int X, int Y)>> play,
        Action<VirtualDisplay, string, string>? afterClear = null)
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-");
        using var display = new VirtualDisplay();
        using var run = GameWindow.Start(display, ["--screen", "Main", "--data-dir", data.FullName]);
        try
        {
            var window = run.Window;
            var (width, height) = Geometry(display.XDo($"getwindowgeometry --shell {window}"));
            // The window shows the 1080x1920 canvas whole.
            (int X, int Y) At((int X, int Y) canvas) => (width * canvas.X / 1080, height - height * canvas.Y / 1920);
            var prefs = Path.Combine(data.FullName, "prefs.txt");

            // Wait for the board: its build begins by writing the level's first-load key.
            Assert.True(WaitFor(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("FirstLoadLevel_1=1"), 20), run.Log);
            // The build takes about half a second of game time; a loaded machine draws frames slowly.
            Thread.Sleep(3000);

            // On a machine too loaded to draw while input arrives, a gesture can come before the board
            // is ready and be ignored, as the game ignores input outside play. Playing the pair again is
            // safe from any point: a second right swipe moves nothing, and up moves nothing on the start.
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                play(display, window, At);
                // The end of a level writes its keys one by one; the progress key is the last of them.
                cleared = WaitFor(() => File.ReadAllText(prefs) is var s && s.Contains("Level_1_Clear=1") && s.Contains("CurrentProgressLevel=2"), 12);
            }
            Assert.True(cleared, run.Log + File.ReadAllText(prefs));
            // The end of a level writes its keys one after another, the progress last: wait for that one.
            WaitFor(() => File.ReadAllText(prefs).Contains("CurrentProgressLevel=2"), 10);
            var stored = File.ReadAllText(prefs);
            Assert.Contains("Level_1_Goal=1", stored);
            Assert.Contains("level_1_BS=2", stored);
            Assert.Contains("CurrentProgressLevel=2", stored);
            afterClear?.Invoke(display, window, prefs);
        }
        finally
        {
            run.Dispose(); // the game ends before its data folder goes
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

    private static void QuickDrag(VirtualDisplay display, string window, int x, int y, int dx, int dy) =>
        display.XDo($"mousemove --window {window} {x} {y} sleep 0.2 mousedown 1 " +
                    $"mousemove --window {window} {x + dx / 2} {y + dy / 2} mousemove --window {window} {x + dx} {y + dy} mouseup 1");
}
