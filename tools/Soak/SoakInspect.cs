// What the game looks like at an event of a seed, for finding out why a check failed there: soak --seed S --inspect N.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Game.Play;

namespace Zorvel.Soak;

/// <summary>
/// Replays a seed through HeadlessSoak and uses its BeforeProbe callback to take over at the chosen
/// event, print what the game looks like, then try one drag on the board to show whether input
/// still gets through. Describe prints the wide picture once; Line condenses level play to one line
/// and is printed again after press, move and release, so the lines can be compared. Nothing here
/// judges pass or fail.
/// </summary>
public static class SoakInspect
{
    /// <summary>Replays the seed up to the slower checks at event <paramref name="at"/> and prints the level-play state.</summary>
    public static void Run(int seed, long at, Action<string> print)
    {
        HeadlessSoak.Run(new HeadlessSoak.Options(seed, at)
        {
            BeforeProbe = (host, n) =>
            {
                // Tests for less than, not equality, so a callback that lands past the target
                // still prints: with at 500, n 499 goes on and n 510 is described.
                if (n < at) return true;
                // Rounds up so the wait is not cut shorter than QuietSeconds: a quotient of 3.2
                // gives 4 steps.
                host.Step((int)MathF.Ceiling(SoakChecks.QuietSeconds / host.FrameTime));
                Describe(host, print);
                if (host.App.Find("Board") is { } board)
                {
                    var c = host.ScreenPointOf(board);
                    host.PointerDown(c);
                    // Stepping after each pointer call lets the game run with that input before
                    // Line reads the state.
                    host.Step();
                    print($"pressed at {c}: {Line(host)}");
                    host.PointerMove(c + new Vector2(0, 150));
                    host.Step();
                    print($"moved up 150: {Line(host)}");
                    host.PointerUp(c + new Vector2(0, 150));
                    host.Step(30);
                    print($"released: {Line(host)}");
                }
                return false;
            },
        });
    }

    private static void Describe(HeadlessHost host, Action<string> print)
    {
        var app = host.App;
        print($"screen {app.Screens.ActiveScreenName}, canvas {app.ScreenWidth}x{app.ScreenHeight}, paused {app.IsPaused}");
        print(Line(host));
        // Listeners on the run-wide bus: a screen that adds and never removes keeps every old copy of itself alive.
        var bus = typeof(EventManager).GetField("eventManager", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)?.GetValue(null);
        // Private fields are looked up by name, so renaming one still compiles but makes this line
        // vanish from the output without an error.
        if (bus?.GetType().GetField("eventDictionary", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(bus)
            is Dictionary<string, Action[]> map)
            print("listeners: " + string.Join(", ", map.Where(p => p.Value.Length > 0).Select(p => $"{p.Key} {p.Value.Length}")));
        // Passing true collects garbage before measuring, so dropped objects count for little; the
        // shift turns bytes into KiB, 2,097,152 into 2048.
        print($"managed {GC.GetTotalMemory(true) >> 10} KiB, nodes {new SoakChecks(host).NodeCount()}, time scale {app.Time.TimeScale}");
        print("dialogs showing: " + string.Join(", ", app.FindAll<Zorvel.Game.DesktopSdk.ModalDialog>().Where(d => d.IsShowing).Select(d => d.GetType().Name)));
        if (typeof(Zorvel.Engine.Screens.ScreenManager).GetField("_pending", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)
            ?.GetValue(app.Screens) is System.Collections.IList pending)
            print($"screen loads waiting: {pending.Count}: " + string.Join(", ", pending.Cast<Zorvel.Engine.Screens.ScreenLoad>().Take(10).Select(l => $"{l.ScreenName} allowed {l.AllowActivation} built {l.Progress}")));
        var log = app.Log.Lines.TakeLast(15);
        foreach (var l in log) print($"  log: {l.Text}");
    }

    private static string Line(HeadlessHost host)
    {
        var gm = host.App.FindFirst<GameManager>();
        var im = host.App.FindFirst<InputManager>();
        var help = host.App.FindFirst<KeyboardHelp>();
        // Only the GameManager is required; a missing InputManager or KeyboardHelp just leaves its
        // values blank.
        if (gm == null) return "no level play";
        var p = gm.Presenter;
        return $"state {gm.State}, move complete {gm.MoveComplete}, popup {gm.PopUpOpen}, help {help?.HoldsInput}, swipes held {PublicInfo.DisableSwipeTiles}, " +
               $"dragging {im?.IsDragging}, area {im?.TouchArea}, generating {p.IsGenerating}, moving {p.tileMoveAnimationCoroutineRunningCount}, " +
               $"merging {p.tileMergeAnimationCoroutineRunningCount}, vanishing {p.eliminateAndDestroyObjectCoroutineCount}, track \"{gm.tracks}\", " +
               $"board {string.Join(' ', gm.board.GetCodes())}";
    }
}
